using Torvane.Engine.Content;
using Torvane.Engine.Rendering;

namespace Torvane.Game.GameData.Catalog;

/// <summary>A tournament room.</summary>
public sealed class RoomCardSO : DataAsset
{
    /// <summary>Unique among rooms.</summary>
    [Wired] public int Id { get; init; }

    /// <summary>Its position in the ladder of rooms.</summary>
    [Wired] public int Order { get; init; } = 1;

    [Wired, TranslationKey] public string Name { get; init; } = "";

    /// <summary>The picture on its card.</summary>
    [Wired] public Sprite? Icon { get; init; }

    /// <summary>Right bets needed for the soft prize.</summary>
    [Wired] public int CorrectBidCountToWin { get; init; } = 5;

    /// <summary>The soft prize, in percent of the city's hourly revenue.</summary>
    [Wired] public int SoftMoneyForCorrectBidsCountMatch { get; init; } = 20;

    /// <summary>The reward for each right bet, in percent of the city's hourly revenue.</summary>
    [Wired] public int SoftMoneyPerCorrectBid { get; init; } = 1;

    /// <summary>Fights in one tournament.</summary>
    [Wired] public int GamesCount { get; init; } = 10;

    /// <summary>Right bets needed for the hard prize.</summary>
    [Wired] public int HowMuchToWinForHardMoney { get; init; } = 10;

    /// <summary>The hard prize.</summary>
    [Wired] public int HardMoneyForWin { get; init; } = 10;

    /// <summary>The parts that its cars are built from.</summary>
    [Wired] public PartGroupSO PartGroup { get; init; } = null!;

    /// <summary>Soft money to open it once; at 0 it is open from the start.</summary>
    [Wired] public int OpenRoomPrice { get; init; }

    /// <summary>Tickets per tournament.</summary>
    [Wired] public int PlayPriceInTicket { get; init; }

    /// <summary>Decides how many slots its random cars leave empty.</summary>
    [Wired] public int SlotModificator { get; init; }

    /// <summary>Whether each of its random cars is sure to get a weapon.</summary>
    [Wired] public bool WeaponPresentLogic { get; init; } = true;

    /// <summary>The tutorial's room, hidden once it is passed.</summary>
    [Wired] public bool TutorialRoom { get; init; }

    /// <summary>Stands second in the list, and gives way to its successor as the player goes on.</summary>
    [Wired] public bool ChangeableRoom { get; init; }

    /// <summary>The successor of a changeable room; -1 for none.</summary>
    [Wired] public int NextRoomId { get; init; } = -1;
}
