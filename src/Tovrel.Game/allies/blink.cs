using System.Diagnostics.CodeAnalysis;

namespace Tovrel.Game;

/// <summary>Runs its animation while an aircraft of its kind is held: the first of its flags that is set names the kind.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "The game's design names it so.")]
#pragma warning disable CS8981 // The game's design names it in lower case.
public sealed class blink : Behaviour
{
    public bool ah64;
    public bool f16;
    public bool a10;
    public bool mq9;
    public Behaviour? animation;

    protected override void Update()
    {
        int? held = ah64 ? AH64_Manager.AHCount : f16 ? F16_Manager.TotalF16 : a10 ? A10_Manager.TotalA10 : mq9 ? MQ9_Manager.TotalMQ9 : null;
        if (held is { } count && animation.Exists()) animation!.Enabled = count >= 1;
    }
}
