using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.GameData.Constants;

/// <summary>The sprite names of reward and store icons.</summary>
public static class ResourcesStrings
{
    public const string PURCHASE_SPRITENAME_TEMPL = "icon_inapp_{0}";
    public const string MONEY_SPRITENAME_TEMPL = "icon_money_{0}";

    /// <summary>Empty for anything but money.</summary>
    public static string GetEntityIconSpriteName(EEntityType eEntityType, int entitySubtypeId) =>
        eEntityType == EEntityType.Money ? string.Format(MONEY_SPRITENAME_TEMPL, entitySubtypeId) : "";
}
