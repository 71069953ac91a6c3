namespace Tovrel.Game.Content;

/// <summary>The actions "Support1" to "Support4" (keys 1 to 4) call in the A10, the AH64, the F16 and the MQ9 while a run plays; key 5 lets the wingmen fire.</summary>
public sealed class SupportCallKeys : Behaviour
{
    protected override void Update()
    {
        if (GameManagerTovrel.CurrentState != GameManagerTovrel.GameState.Playing) return;
        if (Input.GetButtonDown("Support1")) A10_Manager.instance?.CheckAvailableA10();
        if (Input.GetButtonDown("Support2")) AH64_Manager.instance?.CheckAvailableAH64();
        if (Input.GetButtonDown("Support3")) F16_Manager.instance?.CheckAvailableF16();
        if (Input.GetButtonDown("Support4")) MQ9_Manager.instance?.CheckAvailableMQ9();
        if (Input.GetButtonDown("Wingmen")) FriendStoreManager.instance?.ActiveFriendsActivation();
    }
}
