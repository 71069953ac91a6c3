namespace Tovrel.Game.Content;

/// <summary>Hands every look of the world to the renderer as soon as the worker has made it (see <see cref="WorldModels"/>), in
/// the order a run meets them, so that each is uploaded before its first block comes into view, then the moving scenery's models.</summary>
public sealed class ModelPreload : Behaviour
{
    private IReadOnlyList<BlockLook> looks = [];
    private int next;

    protected override void Start()
    {
        looks = TerrainBlocks.All;
        WorldModels.StartBuilding();
    }

    protected override void Update()
    {
        var drawing = GameEngine.Current.DrawingModule;
        while (next < looks.Count)
        {
            var look = looks[next];
            if (look.IsBuilt)
            {
                drawing.Preload(look.Ground);
                drawing.Preload(look.Props);
            }
            else if (!WorldModels.Finished)
            {
                return;
            }
            next++;
        }
        // The moving scenery comes and goes with its looks; kept uploaded, it costs no upload each time it comes back.
        if (!WorldModels.Finished) return;
        foreach (var mesh in SceneryModels.Meshes) drawing.Preload(mesh);
        Enabled = false;
    }
}
