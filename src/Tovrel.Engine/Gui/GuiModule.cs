using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Runs the OnGui hooks at the drawing phase, after the UI layout, and keeps the commands they record for this frame.</summary>
public sealed class GuiModule : EngineModule
{
    private readonly GameEngine engine;
    // Room made up front, so that a first label in the middle of play allocates nothing.
    private readonly List<GuiCommand> commands = new(32);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private Vector2? pressedAt;

    internal GuiModule(GameEngine engine)
    {
        this.engine = engine;
        Gui = new Gui(this);
    }

    /// <summary>The GUI that OnGui hooks draw with.</summary>
    public Gui Gui { get; }

    /// <summary>The textures that <see cref="Gui.DrawTexture"/> finds by name.</summary>
    public TextureLibrary Textures { get; } = new();

    /// <summary>This frame's commands, in the order recorded; the backend draws them over the UI.</summary>
    public IReadOnlyList<GuiCommand> Commands => commands;

    internal void Record(GuiCommand command) => commands.Add(command);

    /// <summary>Whether the pointer clicked, is over and holds down <paramref name="rect"/> this frame.</summary>
    internal (bool Clicked, bool Hover, bool Pressed) PointerOn(Rect rect)
    {
        var input = engine.InputModule;
        bool hover = input.HasFocus && rect.Contains(input.MousePosition);
        bool pressedInside = pressedAt is { } at && rect.Contains(at);
        bool clicked = hover && pressedInside && input.GetMouseButtonUp(MouseButton.Left);
        bool pressed = hover && pressedInside && input.GetMouseButton(MouseButton.Left);
        return (clicked, hover, pressed);
    }

    internal Texture? FindTexture(string name)
    {
        var texture = Textures.Find(name ?? "");
        if (texture is null && reportedMissing.Add(name ?? ""))
            engine.EngineLog.Warning($"The GUI cannot draw the texture \"{name}\": no texture has that name");
        return texture;
    }

    /// <inheritdoc />
    protected internal override void BeginFrame()
    {
        if (engine.InputModule.GetMouseButtonDown(MouseButton.Left)) pressedAt = engine.InputModule.MousePosition;
    }

    /// <inheritdoc />
    protected internal override void PrepareDraw()
    {
        commands.Clear();
        engine.SceneGraph.RunGuiHooks();
        var input = engine.InputModule;
        if (!input.GetMouseButton(MouseButton.Left)) pressedAt = null;
    }

    /// <inheritdoc />
    protected internal override void SceneUnloaded() => commands.Clear();
}
