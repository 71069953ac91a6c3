/*
 * Builds one scene object that holds the four support managers and the call keys, and hands each
 * manager the template of its aircraft. Aircraft makes those templates, which differ in model,
 * speed, side and missiles.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The support aircraft: their four managers on one object, the templates they send, and the keys 1 to 4 that call them.</summary>
internal static class GameSupport
{
    public static void Build(ArsenalRounds rounds)
    {
        var o = new SceneObject("SupportAircraft");
        o.AddComponent<A10_Manager>()._A10Prefab = Aircraft(AllyKind.A10, rounds, AllyTuning.JetSpeed, -1f, missiles: false);
        o.AddComponent<AH64_Manager>()._AH64Prefab = Aircraft(AllyKind.AH64, rounds, AllyTuning.SlowSpeed, 1f, missiles: false);
        o.AddComponent<F16_Manager>()._F16Prefab = Aircraft(AllyKind.F16, rounds, AllyTuning.JetSpeed, 1f, missiles: true);
        o.AddComponent<MQ9_Manager>()._MQ9Prefab = Aircraft(AllyKind.MQ9, rounds, AllyTuning.SlowSpeed, -1f, missiles: true);
        o.AddComponent<SupportCallKeys>();
    }

    /// <summary>
    /// The side is a sign: -1 offsets the template to negative X, 1 to positive X, and the negated
    /// entry distance sets it back along Z. The model comes first, since arming needs its parts.
    /// </summary>
    private static Template Aircraft(AllyKind kind, ArsenalRounds rounds, float speed, float side, bool missiles) => new(kind.ToString(), root =>
    {
        var parts = AllyModels.Build(root, kind);
        var flight = root.AddComponent<SupportFlight>();
        flight.speed = speed;
        flight.exitDistance = AllyTuning.ExitAhead;
        AllyWeapons.Arm(root, parts, rounds, missiles);
    }, new Vector3(side * AllyTuning.PassSide, AllyTuning.PassHeight, -AllyTuning.EntryBehind));
}
