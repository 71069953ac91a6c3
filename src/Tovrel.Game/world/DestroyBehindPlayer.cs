using System.Numerics;

namespace Tovrel.Game;

/// <summary>Removes every object of a tag that comes within a radius of this object.</summary>
public sealed class DestroyBehindPlayer : Behaviour
{
    public string TargetTag = "Enemy";
    public float getRadius = 200f;
    public List<SceneObject> enemy = [];

    protected override void SetUp() => FindTargets();

    protected override void Update()
    {
        FindTargets();
        var here = Transform.Position;
        foreach (var e in enemy)
            if (e.Exists() && Vector3.Distance(e.Transform.Position, here) < getRadius) Scene.Destroy(e);
    }

    private void FindTargets()
    {
        enemy.Clear();
        Scene.FindAllWithTag(TargetTag, enemy);
    }
}
