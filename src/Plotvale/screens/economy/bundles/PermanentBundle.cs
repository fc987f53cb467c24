using Plotvale.Engine;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.Purchasing;

namespace Plotvale.Scripts.UI.Carousel;

public sealed class PermanentBundle : Bundle;
