namespace Tovrel.Game.Content;

/// <summary>Flashes a model hot white for a moment when it is hit: every mesh under its object is drawn with one shared glowing
/// material for <see cref="seconds"/>, then with its own again.</summary>
/// <remarks>It finds the renderers when it is set up, so it flashes what the model held then (not a powerup added later).
/// Swapping materials keeps every copy in its instanced batch and allocates nothing.</remarks>
public sealed class HitFlash : Behaviour
{
    /// <summary>The material a hit model glows in.</summary>
    public static readonly Material Glow = new(Color.White, "HitFlash") { Emission = new Color(0.95f, 0.55f, 0.45f) };

    public float seconds = 0.08f;

    private MeshRenderer[] renderers = [];
    private Material?[] own = [];
    private float until = float.NegativeInfinity;
    private bool lit;

    /// <summary>True while the model glows.</summary>
    public bool Flashing => lit;

    /// <summary>Lights the model up for <see cref="seconds"/> from now; a hit while it glows makes it glow longer.</summary>
    public void Flash()
    {
        until = Clock.Time + seconds;
        if (lit) return;
        lit = true;
        for (int i = 0; i < renderers.Length; i++)
            if (renderers[i].Exists()) renderers[i].Material = Glow;
    }

    protected override void SetUp()
    {
        renderers = [.. SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)];
        own = [.. renderers.Select(r => r.Material)];
    }

    protected override void Update()
    {
        if (lit && Clock.Time >= until) Restore();
    }

    protected override void OnDisable()
    {
        if (lit) Restore();
    }

    private void Restore()
    {
        lit = false;
        for (int i = 0; i < renderers.Length; i++)
            if (renderers[i].Exists()) renderers[i].Material = own[i];
    }
}
