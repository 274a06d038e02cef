namespace Torvane.Game.Betting;

/// <summary>Room cards by room id.</summary>
public sealed class DictInt2RoomCarUI : Dictionary<int, RoomCardUI>;
