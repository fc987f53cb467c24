using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>The social SDK's login: an error text, or the access token (a secret) and the raw answer.</summary>
public sealed record FacebookLoginResult(string? Error, string? AccessToken, string RawResult);

/// <summary>A graph answer: an error text, or the raw JSON text.</summary>
public sealed record FacebookGraphResult(string? Error, string RawResult);

/// <summary>A picture answer: an error text, or the image.</summary>
public sealed record FacebookPictureResult(string? Error, Texture2D? Texture);
