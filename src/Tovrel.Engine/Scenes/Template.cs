using System.Numerics;

namespace Tovrel.Engine;

/// <summary>A recipe for copies: a name, an own position and rotation, and a build function that fills the copy's root.</summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

    /// <summary>Creates a template whose copies are built by <paramref name="build"/>.</summary>
    public Template(string name, Action<SceneObject> build, Vector3 position = default, Quaternion? rotation = null)
    {
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        this.build = build;
        Position = position;
        Rotation = rotation ?? Quaternion.Identity;
    }

    /// <summary>The name every copy gets.</summary>
    public string Name { get; }

    /// <summary>The position a copy takes when none is given (local to the parent, if any).</summary>
    public Vector3 Position { get; }

    /// <summary>The rotation a copy takes when none is given.</summary>
    public Quaternion Rotation { get; }

    /// <summary>Whether destroyed copies are kept and handed out again by <see cref="Scene.Instantiate(Template)"/> instead of being
    /// built anew: for copies that come and go all the time (projectiles, effects), so that making and destroying them allocates
    /// nothing once the game has made as many as it uses at once.</summary>
    /// <remarks>
    /// A reused copy is what a new one would be: its objects have the names, tags, layers, active flags and local poses the build
    /// gave them, its components the values of their fields (arrays and lists by their contents, the colour and emission of
    /// the materials they name), and each component gets its set-up, enable and start again. A copy whose objects or
    /// components were changed (one moved out or in, one added or destroyed) is not reused. A copy destroyed in one frame is
    /// handed out from the next frame but one, once its sounds have ended; until then it does not exist. So hold no reference
    /// to a copy after its destruction: it may come back as another.
    /// </remarks>
    public bool ReuseCopies { get; init; }

    internal void Build(SceneObject root) => build(root);

    /// <inheritdoc />
    public override string ToString() => Name;
}
