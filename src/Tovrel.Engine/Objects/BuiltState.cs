using System.Numerics;

namespace Tovrel.Engine;

/// <summary>What a copy of a reusable template was when its build ended: its objects and how they hang together, each object's
/// name, tag, layer, active flag and local pose, and a copy of each component; enough to give the copy back as it was built.</summary>
internal sealed class BuiltState
{
    private readonly SceneObject[] objects;
    private readonly int[][] children;
    private readonly Built[] built;
    private readonly Component[][] components;
    private readonly object[][] prototypes;
    private readonly object?[][][] originals;
    private readonly bool[][] enabled;
    private readonly (Material Material, Color Color, Color Emission)[] materials;

    private BuiltState(SceneObject root)
    {
        var order = new List<SceneObject>();
        Collect(root, order);
        objects = [.. order];
        int n = objects.Length;
        children = new int[n][];
        built = new Built[n];
        components = new Component[n][];
        prototypes = new object[n][];
        originals = new object?[n][][];
        enabled = new bool[n][];
        var found = new List<Material>();
        for (int i = 0; i < n; i++)
        {
            var o = objects[i];
            var t = o.Transform;
            children[i] = [.. t.ChildList.Select(c => Array.IndexOf(objects, c.SceneObject))];
            built[i] = new Built(o.Name, o.Tag, o.Layer, o.ActiveSelf, t.LocalPosition, t.LocalRotation, t.LocalScale);
            components[i] = [.. o.Components];
            prototypes[i] = new object[components[i].Length];
            originals[i] = new object?[components[i].Length][];
            enabled[i] = new bool[components[i].Length];
            for (int k = 0; k < components[i].Length; k++)
            {
                var c = components[i][k];
                var plan = ReusePlan.For(c.GetType());
                originals[i][k] = new object?[plan.CollectionCount];
                prototypes[i][k] = plan.Capture(c, originals[i][k]);
                enabled[i][k] = c is not Behaviour b || b.Enabled;
                plan.CollectMaterials(c, found);
            }
        }
        materials = [.. found.Select(m => (m, m.Color, m.Emission))];
    }

    /// <summary>The copy's objects, the root first, depth first in child order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Takes the state of the copy under <paramref name="root"/>, whose build has just ended.</summary>
    public static BuiltState Capture(SceneObject root) => new(root);

    /// <summary>True when the copy still is what its build made: the same objects, hung the same way, with the same components.</summary>
    public bool Matches()
    {
        for (int i = 0; i < objects.Length; i++)
        {
            var o = objects[i];
            var list = o.Transform.ChildList;
            var expected = children[i];
            if (list.Count != expected.Length) return false;
            for (int k = 0; k < expected.Length; k++)
                if (list[k].SceneObject != objects[expected[k]]) return false;
            var own = o.Components;
            var kept = components[i];
            if (own.Count != kept.Length) return false;
            for (int k = 0; k < kept.Length; k++)
                if (own[k] != kept[k] || kept[k].DestroyPending) return false;
        }
        return true;
    }

    /// <summary>True while a sound of the copy may still be playing, so that it cannot be handed out yet.</summary>
    public bool Sounding()
    {
        foreach (var list in components)
            foreach (var c in list)
                if (c is AudioSource { VoiceCount: > 0 }) return true;
        return false;
    }

    /// <summary>Puts every object and component back as the build left them, alive but not yet registered nor set up.</summary>
    public void Restore()
    {
        for (int i = 0; i < objects.Length; i++)
        {
            var o = objects[i];
            var b = built[i];
            o.Revive(b.Name, b.Tag, b.Layer, b.Active);
            var t = o.Transform;
            t.LocalPosition = b.Position;
            t.LocalRotation = b.Rotation;
            t.LocalScale = b.Scale;
            for (int k = 0; k < components[i].Length; k++)
            {
                var c = components[i][k];
                ReusePlan.For(c.GetType()).Restore(c, prototypes[i][k], originals[i][k]);
                c.Revive(enabled[i][k]);
            }
        }
        foreach (var (material, color, emission) in materials)
        {
            material.Color = color;
            material.Emission = emission;
        }
    }

    private static void Collect(SceneObject o, List<SceneObject> order)
    {
        order.Add(o);
        foreach (var child in o.Transform.ChildList) Collect(child.SceneObject, order);
    }

    private readonly record struct Built(string Name, string Tag, int Layer, bool Active, Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
