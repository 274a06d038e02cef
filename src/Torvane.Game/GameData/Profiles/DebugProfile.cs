namespace Torvane.Game.GameData.Profiles;

/// <summary>The sandbox's profile, which owns every part.</summary>
public sealed class DebugProfile : Profile
{
    public override string MainSaveKey => "Quorvex_Debug";
}
