/*
 * Carries the name with which MyProfile creates a profile's default player.
 */
namespace Torvane.Game.GameData.Profiles;

public struct LoginInfo
{
    public string Name;
}
