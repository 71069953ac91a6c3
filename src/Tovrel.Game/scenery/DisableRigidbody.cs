using System.Collections;

namespace Tovrel.Game;

/// <summary>Takes its object's rigid body away <see cref="waitTime"/> seconds of game time after set-up, so that debris that has
/// settled stops costing the physics anything; an object without a body is left alone.</summary>
public sealed class DisableRigidbody : Behaviour
{
    public Rigidbody? rb;
    public float waitTime = 2f;

    protected override void SetUp()
    {
        rb = GetComponent<Rigidbody>();
        if (rb is not null) StartRoutine(DisableRb());
    }

    private IEnumerator DisableRb()
    {
        yield return Wait.Seconds(waitTime);
        if (rb.Exists()) Scene.Destroy(rb!);
    }
}
