using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>One look of a terrain block: a ground shared by every look of its set, the props that stand on it, and the
/// powerup spawn points. Copies are made with <see cref="Template"/>.</summary>
public sealed class BlockLook
{
    private static readonly Material Terrain = ModelParts.VertexColoured("Terrain");

    private readonly Lazy<Mesh> ground;
    private readonly Lazy<Mesh> model;
    private readonly Lazy<Mesh> props;
    private readonly Lazy<IReadOnlyList<(Vector3 Center, Vector3 Size)>> scenery;

    /// <summary>How far the props of each look of a set stand from those of the look before: raised, so that nothing sinks under a
    /// patch of the ground, and toward -x, where no prop reaches the strip's edge.</summary>
    private static readonly Vector3 LayerStep = new(-0.029f, 0.029f, 0.029f);

    /// <summary>How deep under the ground its solid reaches, so that a falling round cannot pass through it in one step.</summary>
    private const float SolidDepth = 4f;

    // Every block of a row lies at one place, each a look drawn from its set, so alike props of two looks (house fronts on one
    // line, patches at one height) would lie in one plane and show by the order they are drawn in: each look of a set gets its
    // own layer and stands LayerStep further off per layer, too little to see.
    internal BlockLook(string name, Lazy<Mesh> ground, Func<Mesh> props, int layer)
    {
        Name = name;
        this.ground = ground;
        model = new Lazy<Mesh>(() => Shifted(props(), layer));
        this.props = new Lazy<Mesh>(() => Undersides.Trimmed(model.Value));
        scenery = new Lazy<IReadOnlyList<(Vector3, Vector3)>>(() => SceneryBoxes.Of(PropsModel));
        Template = new Template(name, root => Build(root));
    }

    /// <summary>The name every copy gets, such as "Forest.Clearing".</summary>
    public string Name { get; }

    /// <summary>The ground: the same mesh for every look of one set, so that three looks laid on one row agree.</summary>
    public Mesh Ground => ground.Value;

    /// <summary>What stands on the ground, as it is drawn: <see cref="PropsModel"/> without the faces that look straight down,
    /// which the camera, always above, never sees from the front.</summary>
    public Mesh Props => props.Value;

    /// <summary>What stands on the ground, every part closed.</summary>
    public Mesh PropsModel => model.Value;

    /// <summary>True once the ground, the props and the boxes round them are made (see <see cref="WorldModels"/>).</summary>
    public bool IsBuilt => ground.IsValueCreated && props.IsValueCreated && scenery.IsValueCreated;

    /// <summary>The boxes round the props near the line of flight, which rounds burst on (see <see cref="SceneryBoxes"/>).</summary>
    public IReadOnlyList<(Vector3 Center, Vector3 Size)> Scenery => scenery.Value;

    /// <summary>The template a level section copies.</summary>
    public Template Template { get; }

    /// <summary>Builds the block under <paramref name="root"/>: "Ground" and "Props", each with what rounds burst on, and the empty
    /// "PowerupSpawn" markers.</summary>
    public void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var ground = ModelParts.Drawn(root, "Ground", Ground, Terrain);
        var slab = ground.AddComponent<BoxCollider>();
        slab.Size = new Vector3(TerrainBlocks.Width, SolidDepth, TerrainBlocks.Depth);
        slab.Center = new Vector3(0f, TerrainBlocks.GroundY - SolidDepth / 2f, TerrainBlocks.Depth / 2f);
        var props = ModelParts.Drawn(root, "Props", Props, Terrain);
        foreach (var (center, size) in Scenery)
        {
            var box = props.AddComponent<BoxCollider>();
            box.Center = center;
            box.Size = size;
        }
        foreach (var point in TerrainBlocks.SpawnPoints) ModelParts.Empty(root, TerrainBlocks.SpawnPointName, point);
    }

    private static Mesh Shifted(Mesh props, int layer) => layer == 0
        ? props
        : new MeshBuilder().AddMesh(props, Matrix4x4.CreateTranslation(LayerStep * layer), Color.White).Build(props.Name);

    /// <inheritdoc />
    public override string ToString() => Name;
}
