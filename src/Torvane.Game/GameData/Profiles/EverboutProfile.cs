namespace Torvane.Game.GameData.Profiles;

/// <summary>The player's own progress.</summary>
public sealed class EverboutProfile : Profile
{
    public override string MainSaveKey => "Quorvex_Everbout";
}
