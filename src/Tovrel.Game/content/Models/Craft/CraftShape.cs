using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>One helicopter design for the craft: its meshes and where its moving parts and weapon points sit, in the model's space
/// (the fuselage's centre <see cref="HelicopterModel.Lift"/> above the origin, facing +z).</summary>
/// <remarks>The body and accent meshes are white, painted by the skin's materials; the rest carry their own colours. The glass
/// meshes are built in their hinges' space at the hinges' rest rotations, so that a shut window sits on the body.</remarks>
internal sealed record CraftShape(
    Lazy<Mesh> Body,
    Lazy<Mesh> Accent,
    Lazy<Mesh> Details,
    Lazy<Mesh> MainRotor,
    Lazy<Mesh> RotorDisc,
    Lazy<Mesh> TailRotor,
    Lazy<Mesh> GunPod,
    Lazy<Mesh> Guns,
    Lazy<Mesh> PilotGlass,
    Lazy<Mesh> GunnerGlass,
    Vector3 MainRotorHub,
    Vector3 TailRotorHub,
    Vector3 GunPodMount,
    Vector3 GunsOffset,
    Vector3 PilotHinge,
    Vector3 GunnerHinge,
    Vector3 Exhaust,
    CraftMountLayout Mounts)
{
    /// <summary>Every mesh of the design.</summary>
    public IReadOnlyList<Mesh> Meshes =>
    [
        Body.Value, Accent.Value, Details.Value, MainRotor.Value, RotorDisc.Value, TailRotor.Value, GunPod.Value, Guns.Value,
        PilotGlass.Value, GunnerGlass.Value,
    ];

    /// <summary>Builds the design under <paramref name="root"/> with the same children as the standard helicopter ("Body", "Accent",
    /// "Details", "MainRotor" with its "RotorDisc", "TailRotor", "GunPod" with its "Guns", "PilotWindow", "GunnerWindow",
    /// "Exhaust"), and returns its moving parts.</summary>
    public HelicopterParts Build(SceneObject root, Material body, Material accent)
    {
        var details = ModelParts.VertexColoured("CraftDetails");
        ModelParts.Drawn(root, "Body", Body.Value, body);
        ModelParts.Drawn(root, "Accent", Accent.Value, accent);
        ModelParts.Drawn(root, "Details", Details.Value, details);
        var mainRotor = ModelParts.Drawn(root, "MainRotor", MainRotor.Value, details, MainRotorHub);
        ModelParts.Drawn(mainRotor, "RotorDisc", RotorDisc.Value, SkinKit.DiscMaterial);
        // Turned a quarter about y, the tail rotor's own z axis runs across the craft: the axis the animation spins it about.
        var tailRotor = ModelParts.Drawn(root, "TailRotor", TailRotor.Value, details, TailRotorHub, Euler.ToQuaternion(0f, 90f, 0f));
        // At its rest yaw of 90 degrees the pod turns the guns' -x, along which the barrels run, forward.
        var gunPod = ModelParts.Drawn(root, "GunPod", GunPod.Value, details, GunPodMount, Euler.ToQuaternion(0f, 90f, 0f));
        var guns = ModelParts.Drawn(gunPod, "Guns", Guns.Value, details, GunsOffset);
        var glass = ModelParts.VertexColoured("CraftGlass");
        var pilot = ModelParts.Drawn(root, "PilotWindow", PilotGlass.Value, glass, PilotHinge, Euler.ToQuaternion(HelicopterModel.PilotWindowRest));
        var gunner = ModelParts.Drawn(root, "GunnerWindow", GunnerGlass.Value, glass, GunnerHinge, Euler.ToQuaternion(HelicopterModel.GunnerWindowRest));
        var exhaust = ModelParts.Empty(root, "Exhaust", Exhaust, Euler.ToQuaternion(0f, 180f, 0f));
        return new HelicopterParts(root, mainRotor.Transform, tailRotor.Transform, gunPod.Transform, guns.Transform,
            pilot.Transform, gunner.Transform, exhaust.Transform);
    }
}
