namespace Plotvale.Engine;

/// <summary>A font file delivered in a bundle.</summary>
public sealed record FontAsset(string Name, string Path);
