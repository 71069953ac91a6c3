using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Puts the moving scenery on a new block copy where it fits the look: windmills and wind turbines in the countryside,
/// balloons over the land, water mills on the river's far bank and a tug on it, buoys and ships on the sea, trains on the
/// forest's line, cars on the town's street and the river's roads. Everything is a child of the block, so it scrolls with it
/// and goes with it.</summary>
/// <remarks>The draw has a generator of its own, so that the scenery leaves the game's random draws (enemies, powerups) as
/// they were. The things are copies that are kept and handed out again, so that a new row costs little more than before.</remarks>
public static class SceneryMotion
{
    private const int LayoutSeed = 1103;
    private const float Ground = TerrainBlocks.GroundY;

    // Where the river's things stand: the far bank's edge, its deep water, the lanes of its two roads.
    private const float MillZ = 45.5f, RiverLaneZ = 28.5f;
    private static readonly float[] RiverRoadLanes = [6.5f, 9.5f, 54.5f, 57.5f];
    private const float RiverRoadTop = 0.12f;
    private static readonly Area[] RiverBankKeepOut = [new(-80f, 40f, -60f, 64f), new(-30f, 40f, -6f, 64f)];

    // The town's two driving lanes, between the parked cars and the centre line: toward +x on the near one.
    private const float TownNearLane = 30f, TownFarLane = 34f, TownRoadTop = 0.1f;

    private static RandomSource layout = new(LayoutSeed);

    /// <summary>Moving things placed on blocks since the process began.</summary>
    public static int Placed { get; private set; }

    /// <summary>Starts the draw afresh, as every new game scene does, so that the same run meets the same scenery.</summary>
    public static void Begin() => layout = new RandomSource(LayoutSeed);

    /// <summary>Puts what moves on <paramref name="block"/>, a fresh copy of <paramref name="look"/>.</summary>
    public static void Place(SceneObject block, BlockLook look)
    {
        if (look == CountrysideBlocks.Idle) Idle(block);
        else if (CountrysideBlocks.Set.Contains(look)) Countryside(block, look);
        else if (ForestBlocks.Set.Contains(look)) Forest(block);
        else if (RiverBlocks.Set.Contains(look)) River(block, look);
        else if (look == CoastBlocks.Shore) Buoys(block, 40f, 60f, []);
        else if (look == CoastBlocks.Landing) Buoys(block, 4f, 24f, []);
        else if (CoastBlocks.Set.Contains(look)) Sea(block, look);
        else if (DesertBlocks.Set.Contains(look)) Balloon(block);
        else if (TownBlocks.Set.Contains(look)) Town(block);
    }

    // Every row behind the menus is the same, so its windmill stands where the look keeps room for it, its sails at one angle.
    private static void Idle(SceneObject block)
    {
        Windmill(block, new Vector3(-70f, Ground, 42f), 15f, 0f);
        Balloon(block);
    }

    private static void Countryside(SceneObject block, BlockLook look)
    {
        if (layout.Value < SceneryTuning.WindmillChance)
        {
            float x = Side();
            // The farm look's second farmyard stands out on the right.
            if (look == CountrysideBlocks.Farm && x is > 100f and < 180f) x = -x;
            Windmill(block, new Vector3(x, Ground, layout.Range(20f, 50f)), layout.Range(-30f, 30f), layout.Range(0f, 90f));
        }
        if (layout.Value < SceneryTuning.TurbineChance)
        {
            float sign = layout.Value < 0.5f ? -1f : 1f;
            float x0 = sign * layout.Range(150f, 200f);
            for (int i = 0; i < 3; i++) Turbine(block, new Vector3(x0 + sign * i * 40f, Ground, 52f + i % 2 * 5f));
        }
        Balloon(block);
    }

    private static void Forest(SceneObject block)
    {
        if (layout.Value < SceneryTuning.TrainChance) Train(block);
        Balloon(block);
    }

    private static void River(SceneObject block, BlockLook look)
    {
        if (layout.Value < SceneryTuning.MillChance)
        {
            for (int tries = 0; tries < 4; tries++)
            {
                var at = new Vector2(Side(30f), MillZ);
                if (!BlockKit.Outside(at, RiverBankKeepOut)) continue;
                // Turned a quarter, the wheel on the house's side faces the water.
                Put(block, Things.WaterMill, new Vector3(at.X, Ground, at.Y), 90f);
                break;
            }
        }
        // The jetty's stretch is the only one clear of rocks and of the bridge's piers.
        if (look == RiverBlocks.Jetty && layout.Value < SceneryTuning.TugChance)
            Ship(block, ShipKind.Tug, RiverLaneZ, Ground + RiverBlocks.WaterLevel);
        if (look == RiverBlocks.Bridge)
            foreach (float lane in RiverRoadLanes)
                if (layout.Value < SceneryTuning.CarChance / 2f) Car(block, lane, Ground + RiverRoadTop, lane is 6.5f or 54.5f);
        Balloon(block);
    }

    private static void Sea(SceneObject block, BlockLook look)
    {
        Area[] keepOut = look == CoastBlocks.Islet ? [new(-62f, 14f, -8f, 54f), new(116f, 8f, 144f, 32f)]
            : look == CoastBlocks.Ships ? [new(25f, 24f, 85f, 44f), new(-215f, 12f, -165f, 32f)] : [];
        Buoys(block, 8f, 58f, keepOut);
        if (layout.Value < SceneryTuning.ShipChance)
        {
            // A course clear of the islets and the anchored freighters.
            float lane = look == CoastBlocks.Boats ? layout.Range(14f, 50f) : 58f;
            Ship(block, layout.Value < 0.6f ? ShipKind.Ferry : ShipKind.Tug, lane, Ground + CoastBlocks.SeaLevel);
        }
    }

    private static void Town(SceneObject block)
    {
        if (layout.Value < SceneryTuning.CarChance) Car(block, TownNearLane, Ground + TownRoadTop, towardPlusX: true);
        if (layout.Value < SceneryTuning.CarChance) Car(block, TownFarLane, Ground + TownRoadTop, towardPlusX: false);
    }

    private static void Windmill(SceneObject block, Vector3 at, float yaw, float sailAngle)
    {
        var mill = Put(block, Things.Windmill, at, yaw);
        mill.Transform.Find("Sails")!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, sailAngle * MathF.PI / 180f);
    }

    private static void Turbine(SceneObject block, Vector3 at) => Put(block, Things.Turbine, at, 0f);

    private static void Balloon(SceneObject block)
    {
        if (layout.Value >= SceneryTuning.BalloonChance) return;
        // High enough that the craft passes under the basket, low enough to show against the haze.
        var at = new Vector3(Side(), layout.Range(5f, 16f), layout.Range(8f, 56f));
        var balloon = Put(block, Things.Balloons[layout.Range(0, Things.Balloons.Length)], at, layout.Range(0f, 360f));
        balloon.GetComponent<Hover>()!.rate = layout.Range(SceneryTuning.BalloonRateMin, SceneryTuning.BalloonRateMax);
    }

    private static void Buoys(SceneObject block, float z0, float z1, Area[] keepOut)
    {
        for (int i = 0; i < SceneryTuning.BuoysPerSea; i++)
        {
            var at = new Vector2(layout.Range(-SceneryTuning.Reach, SceneryTuning.Reach), layout.Range(z0, z1));
            if (MathF.Abs(at.X) < 20f || !BlockKit.Outside(at, keepOut)) continue;
            var buoy = Put(block, Things.Buoy, new Vector3(at.X, Ground + CoastBlocks.SeaLevel, at.Y), 0f);
            buoy.GetComponent<SlideMotion>()!.cycleTime = layout.Range(SceneryTuning.BuoyCycleMin, SceneryTuning.BuoyCycleMax);
        }
    }

    // Ships sail outward from where they start, so none sails through the middle of the strip, where the props by the path are.
    private static void Ship(SceneObject block, ShipKind kind, float lane, float waterline)
    {
        float x = Side(30f);
        Drive(Put(block, Things.Ships[(int)kind], new Vector3(x, waterline, lane), x > 0f ? 90f : -90f), SceneryTuning.ShipSpeedMin, SceneryTuning.ShipSpeedMax);
    }

    // Each car of a train drives by itself at the train's speed, so the train keeps together as one.
    private static void Train(SceneObject block)
    {
        float yaw = layout.Value < 0.5f ? 90f : -90f;
        var front = new Vector3(layout.Range(-200f, 200f), Ground + Railway.RailTop, ForestBlocks.LineZ);
        var back = Vector3.Transform(new Vector3(0f, 0f, -TrainModels.CarLength), Euler.ToQuaternion(0f, yaw, 0f));
        float speed = layout.Range(SceneryTuning.TrainSpeedMin, SceneryTuning.TrainSpeedMax);
        int wagons = layout.Range(SceneryTuning.WagonsMin, SceneryTuning.WagonsMax + 1);
        for (int i = 0; i <= wagons; i++)
        {
            var car = i == 0 ? TrainCar.Locomotive : (TrainCar)layout.Range(1, Things.TrainCars.Length);
            Put(block, Things.TrainCars[(int)car], front + back * i, yaw).GetComponent<Track_Mover>()!.speed = speed;
        }
    }

    private static void Car(SceneObject block, float lane, float road, bool towardPlusX)
    {
        var at = new Vector3(layout.Range(-SceneryTuning.Reach, SceneryTuning.Reach), road, lane);
        var car = Things.Cars[layout.Range(0, Things.Cars.GetLength(0)), layout.Range(0, Things.Cars.GetLength(1))];
        Drive(Put(block, car, at, towardPlusX ? 90f : -90f), SceneryTuning.CarSpeedMin, SceneryTuning.CarSpeedMax);
    }

    private static void Drive(SceneObject o, float slowest, float fastest) => o.GetComponent<Track_Mover>()!.speed = layout.Range(slowest, fastest);

    // A copy of a thing on the block, handed back to its template's store when the block goes.
    private static SceneObject Put(SceneObject block, Template thing, Vector3 at, float yaw)
    {
        var o = Scene.Instantiate(thing, block.Transform);
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = Euler.ToQuaternion(0f, yaw, 0f);
        (block.GetComponent<SceneryRelease>() ?? block.AddComponent<SceneryRelease>()).things.Add(o);
        Placed++;
        return o;
    }

    // Out to one side of the flight path, where the fog still shows it.
    private static float Side(float clear = SceneryTuning.ClearOfPath)
    {
        float x = layout.Range(clear, SceneryTuning.Reach);
        return layout.Value < 0.5f ? -x : x;
    }
}
