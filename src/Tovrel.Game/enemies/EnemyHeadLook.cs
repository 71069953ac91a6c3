namespace Tovrel.Game;

/// <summary>Finds the craft and its own animator at set-up for a head that would follow the craft; nothing turns the head, so it
/// has no effect on play.</summary>
public sealed class EnemyHeadLook : Behaviour
{
    public SceneObject? player;
    public Animator? animator;

    protected override void SetUp()
    {
        player = Scene.FindWithTag("Player");
        animator = GetComponent<Animator>();
    }
}
