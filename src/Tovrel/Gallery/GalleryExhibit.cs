using Tovrel.Engine;

namespace Tovrel.Gallery;

/// <summary>One thing on show: its name, where it stands, whether it flies at the craft's height (else it stands on the ground),
/// and for what draws no mesh (an effect), how far it reaches.</summary>
internal sealed record GalleryExhibit(string Name, Transform At, bool Airborne, float Reach = 0f);
