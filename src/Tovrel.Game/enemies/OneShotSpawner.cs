using System.Numerics;

namespace Tovrel.Game;

/// <summary>Puts one copy of a randomly chosen template near itself at set-up, tags it and keeps it under itself, then is spent.</summary>
public abstract class OneShotSpawner : Behaviour
{
    public Template?[] _PrefabsForSpawn = [];
    public int radius = 10;
    public string Tag = "Enemy";
    public int indexSpawn;

    /// <summary>The rotation the copy of <paramref name="template"/> is made with.</summary>
    protected abstract Quaternion CopyRotation(Template template);

    protected override void SetUp()
    {
        indexSpawn = WorldRandom.Source.Range(0, _PrefabsForSpawn.Length);
        SpawnEnemies();
    }

    /// <summary>Makes the single copy; a missing entry makes nothing and leaves the candidates as they are.</summary>
    public void SpawnEnemies()
    {
        if (indexSpawn >= _PrefabsForSpawn.Length || _PrefabsForSpawn[indexSpawn] is not { } template) return;
        var copy = SpawnPlacement.CopyUnder(template, Transform.Position + SpawnPlacement.WholeUnits(radius), CopyRotation(template), Transform);
        copy.Tag = Tag;
        _PrefabsForSpawn = [];
    }
}
