using Torvane.Engine.Rendering;
using Torvane.Engine.UI;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Economy;

public static class MoneyIcons
{
    /// <summary>Shows the atlas's icon of a money of the game, and hides the image for any other.</summary>
    public static void ShowMoneyIcon(this Image image, List<Sprite> atlas, EMoneyType moneyType)
    {
        var name = ResourcesStrings.GetEntityIconSpriteName(EEntityType.Money, (int)moneyType);
        image.Sprite = atlas.Find(sprite => sprite.Name == name);
        image.Owner.Active = moneyType is EMoneyType.soft or EMoneyType.hard or EMoneyType.ticket;
    }
}
