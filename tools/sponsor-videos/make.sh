#!/usr/bin/env bash
# Makes the two short sponsor videos the local backend serves, from the game's own icons under assets/.
# Needs ffmpeg built with librsvg and libx264 (Debian's is). Writes into src/Plotvale.LocalBackend/Media/.
set -euo pipefail
cd "$(dirname "$0")/../.."

icons=assets/icons/game
out=src/Plotvale.LocalBackend/Media
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

# An icon in one colour, rasterised at the size given.
icon() { # name colour size
  sed "s/currentColor/$2/g" "$icons/$1.svg" > "$work/$1-$2.svg"
  ffmpeg -nostdin -y -v error -i "$work/$1-$2.svg" -vf "scale=$3:$3" -frames:v 1 "$work/$1-$3.png"
}

encode() { # output, then the filter graph and its inputs
  local target="$1"; shift
  ffmpeg -nostdin -y -v error "$@" -map "[v]" -c:v libx264 -preset veryslow -crf 30 -pix_fmt yuv420p \
    -r 24 -t 4 -movflags +faststart -an "$out/$target"
}

# 0: the bank slides in, coins drop beside it, cash rises on the other side.
icon bank '#FFFFFF' 150
icon coins '#FFC83D' 96
icon cash '#4CC25A' 96
encode sponsor-video0.mp4 \
  -f lavfi -i "gradients=s=480x270:r=24:d=4:c0=0x1D6DB5:c1=0x1B2A4E:speed=0.02" \
  -loop 1 -framerate 24 -t 4 -i "$work/bank-150.png" \
  -loop 1 -framerate 24 -t 4 -i "$work/coins-96.png" \
  -loop 1 -framerate 24 -t 4 -i "$work/cash-96.png" \
  -filter_complex "[0][1]overlay=x='min(165, -150+315*t)':y=60[a];[a][2]overlay=x=340:y='min(150, -96+246*(t-1))':enable='gte(t,1)'[b];[b][3]overlay=x=44:y='max(150, 270-240*(t-2))':enable='gte(t,2)',fade=t=out:st=3.5:d=0.5[v]"

# 1: a property and its money: the house grows, the money stack and the gold bar come in from the sides.
icon house '#FFFFFF' 150
icon money-stack '#4CC25A' 96
icon gold-bar '#FFC83D' 96
encode sponsor-video1.mp4 \
  -f lavfi -i "gradients=s=480x270:r=24:d=4:c0=0x1B2A4E:c1=0x4CC25A:speed=0.02" \
  -loop 1 -framerate 24 -t 4 -i "$work/house-150.png" \
  -loop 1 -framerate 24 -t 4 -i "$work/money-stack-96.png" \
  -loop 1 -framerate 24 -t 4 -i "$work/gold-bar-96.png" \
  -filter_complex "[1]fade=t=in:st=0:d=1:alpha=1[h];[0][h]overlay=x=165:y=40[a];[a][2]overlay=x='max(340, 480-200*(t-1))':y=150:enable='gte(t,1)'[b];[b][3]overlay=x='min(44, -96+200*(t-2))':y=150:enable='gte(t,2)',fade=t=out:st=3.5:d=0.5[v]"

ls -l "$out"
