using Torvane.Engine.Services;

namespace Torvane.Game.UI.Alerts;

/// <summary>A page that a button leads to: in the player's browser, or, where the desktop cannot open one, as an address.</summary>
public static class WebPageLink
{
    private const string NoticeKey = "LinkNotOpenedNotice";
    private const string OkKey = "PopupOk";

    public static void Open(string address)
    {
        if (Platform.Device.OpenWebAddress(address))
            return;

        var texts = Platform.Translations;
        YesAlertController.ShowNotice(string.Format(texts.Translate(NoticeKey), address), texts.Translate(OkKey));
    }
}
