namespace Tovrel.Engine;

/// <summary>A picture the host took of a frame: where it went, whether it was written, and the frame it shows.</summary>
public readonly record struct Screenshot(string Path, bool Saved, int Frame);
