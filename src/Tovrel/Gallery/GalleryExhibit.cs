using Tovrel.Engine;

namespace Tovrel.Gallery;

/// <summary>One thing on show: its name, where it stands, and whether it flies at the craft's height (else it stands on the ground).</summary>
internal sealed record GalleryExhibit(string Name, Transform At, bool Airborne);
