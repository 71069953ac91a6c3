namespace Tovrel.Game;

/// <summary>Where a held weapon's hands go; only its animator is looked up, the hand targets drive nothing.</summary>
public sealed class Weapon_HoldingHand : Behaviour
{
    public Animator? myAnimator;
    public Transform? rightHandPos;
    public Transform? leftHandPos;

    protected override void Start() => myAnimator = GetComponent<Animator>();
}
