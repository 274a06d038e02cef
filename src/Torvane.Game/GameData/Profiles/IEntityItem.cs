namespace Torvane.Game.GameData.Profiles;

/// <summary>One line of a reward or of a shop pack.</summary>
public interface IEntityItem
{
    EEntityType GetEntityType();

    double GetEntityCount();

    /// <summary>For money, the number of its <see cref="EMoneyType"/>.</summary>
    int GetEntitySubtype();

    /// <summary>How many times the line was bought.</summary>
    int GetEntitiesBuying();
}
