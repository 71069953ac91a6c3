using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>A column of amber light standing on the craft's track at the distance of the record the run flies against: it comes
/// out of the haze as the record nears, rides the world toward the craft, and chimes once as the craft passes it. A run with no
/// record to fly against shows none.</summary>
public sealed class RecordBeacon : Behaviour
{
    /// <summary>Height of the column: tall enough to rise out of the top of the view from the craft's camera.</summary>
    private const float Height = 140f;
    private const float CoreRadius = 2.4f;
    private const float GlowRadius = 7f;

    /// <summary>The foot of the column, a little into the ground so that it stands on every kind of block.</summary>
    private const float Foot = TerrainBlocks.GroundY - 4f;

    static RecordBeacon() => StaticState.Register(point =>
    {
        if (point == ResetPoint.NewEngine) Passed = 0;
    });

    /// <summary>Beacons the craft has flown past, over the process.</summary>
    public static int Passed { get; private set; }

    /// <summary>The light itself, shown only while a run has a beacon still ahead of the craft.</summary>
    public SceneObject column = null!;

    public AudioClip? passSound;

    private int runEpoch = -1;
    private float target;
    private bool ahead;

    /// <summary>The beacon of the game scene, with its column and chime.</summary>
    public static RecordBeacon Build(SoundBank bank)
    {
        var o = new SceneObject("RecordBeacon");
        var beacon = o.AddComponent<RecordBeacon>();
        beacon.passSound = bank[ClipNames.RecordBeacon];
        beacon.column = new SceneObject("Column", o);
        var core = new MeshBuilder().AddCylinder(new Vector3(0f, Foot, 0f), new Vector3(0f, Height, 0f), CoreRadius, 12, Color.White).Build("BeaconCore");
        var glow = new MeshBuilder().AddCylinder(new Vector3(0f, Foot, 0f), new Vector3(0f, Height, 0f), GlowRadius, 16, Color.White).Build("BeaconGlow");
        ModelParts.Drawn(beacon.column, "Core", core, ModelParts.Glowing(Palette.BeaconCore, 0.6f, "BeaconCore"));
        // The halo is see-through so that the haze and the ground read through it: a beam, not a pillar. Its light is all its own
        // (a dark surface under a strong glow), so the sun does not wash the amber out to white.
        var amber = Palette.BeaconGlow;
        var halo = new Material(new Color(amber.R * 0.15f, amber.G * 0.15f, amber.B * 0.15f, 0.45f), "BeaconGlow")
        {
            Emission = new Color(amber.R * 1.1f, amber.G * 1.1f, amber.B * 1.1f),
        };
        ModelParts.Drawn(beacon.column, "Glow", glow, halo);
        beacon.column.SetActive(false);
        return beacon;
    }

    // After the level manager's update, so the column keeps its place on the ground that moved this frame.
    protected override void LateUpdate()
    {
        if (GameManagerTovrel.instance is not { } manager || !manager.Exists() || !manager.levelManager.Exists()) return;
        var level = manager.levelManager;
        bool running = manager.state is GameManagerTovrel.GameState.Playing or GameManagerTovrel.GameState.Paused && !manager.LeavingRun;
        if (!running)
        {
            runEpoch = -1;
            Show(false);
            return;
        }
        if (runEpoch != GameManagerTovrel.RunEpoch)
        {
            // The record as it stood when the run began: breaking it moves the stored record along, not the beacon.
            runEpoch = GameManagerTovrel.RunEpoch;
            target = manager.targetDistance;
            ahead = target > 0f;
            Transform.Position = new Vector3(0f, 0f, target);
        }
        if (!ahead)
        {
            Show(false);
            return;
        }
        var position = TrackMarker.Place(Transform.Position, target, 0f, level);
        Transform.Position = position;
        if (position.Z <= 0f)
        {
            ahead = false;
            Passed++;
            SoundManager.PlaySfx(passSound);
        }
        Show(ahead);
    }

    private void Show(bool shown)
    {
        if (column.ActiveSelf != shown) column.SetActive(shown);
    }
}
