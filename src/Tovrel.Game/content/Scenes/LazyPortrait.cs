namespace Tovrel.Game.Content;

/// <summary>Puts a store card's picture on its image once the store is shown, painting at most one picture a frame: all of them
/// at once stopped the scene's build for most of a second.</summary>
internal sealed class LazyPortrait : Behaviour
{
    private static int paintedInFrame = -1;

    public string id = "";

    private Image? image;

    protected override void Start() => image = GetComponent<Image>();

    protected override void Update()
    {
        if (image is null || image.Texture is not null) return;
        if (Textures.Find(StorePortraits.TextureOf(id)) is { } painted)
        {
            image.Texture = painted;
            return;
        }
        if (paintedInFrame == Clock.Frame) return;
        paintedInFrame = Clock.Frame;
        image.Texture = StorePortraits.Ensure(id);
    }
}
