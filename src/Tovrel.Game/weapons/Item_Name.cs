namespace Tovrel.Game;

/// <summary>Gives an item object its display name, the one the aimed pickup's label shows.</summary>
public sealed class Item_Name : Behaviour
{
    public string itemName = "";

    protected override void Start() => SetItemName();

    public void SetItemName() => SceneObject.Name = itemName;
}
