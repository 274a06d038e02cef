/*
 * Gives names to the general tuning values by row position. The worksheet has to list its rows in
 * the compiled order, because the ids are not compared when a row is read through its property.
 */
namespace Torvane.Game.GameData.Config.GameConfigTypes;

/// <summary>Tuning that belongs to no single mode.</summary>
public sealed class SheetGlobalData()
    : Sheet<GlobalData>("od6", new DateTime(2019, 9, 10, 10, 23, 48), "id", "val")
{
    public GlobalData globalRoundTime => RowAt(0);
    public GlobalData cameraDestroyersFocusTime => RowAt(1);
    public GlobalData carSpeed => RowAt(2);
    /// <summary>
    /// A row inserted in the worksheet just above this one would be read here, and each later
    /// property would shift by one; the changed row count only logs a warning.
    /// </summary>
    public GlobalData desiredFPS => RowAt(3);
    public GlobalData equipmentMaxUpgradeLevel => RowAt(4);
    public GlobalData mode2ReactivateCount => RowAt(5);
    public GlobalData holdForDragTime => RowAt(6);
    public GlobalData buildPointsMax => RowAt(7);
    public GlobalData buildPointRestoreSecs => RowAt(8);
    public GlobalData offlineRevenueRefreshRateSecs => RowAt(9);
    public GlobalData buildingMaxRevenueTimeSecs => RowAt(10);
    public GlobalData gatheredRevenueShowTimeSecs => RowAt(11);
    public GlobalData interstitialN => RowAt(12);

    protected override GlobalData ReadRow(IReadOnlyList<string> cells) => new(Unescape(cells[0]), ParseFloat(cells[1]));

    /// <summary>
    /// A new value goes at the end, with a property at index 13, so that the existing positions
    /// hold.
    /// </summary>
    protected override GlobalData[] CreateCompiledRows() =>
    [
        new("GlobalRoundTime", 12),
        new("CameraDestroyersFocusTime", 2),
        new("CarSpeed", 400),
        new("DesiredFPS", 60),
        new("EquipmentMaxUpgradeLevel", 3),
        new("Mode2ReactivateCount", 3),
        new("HoldForDragTime", 0.07f),
        new("BuildPointsMax", 10),
        new("BuildPointRestoreSecs", 300),
        new("OfflineRevenueRefreshRateSecs", 300),
        new("BuildingMaxRevenueTimeSecs", 3600),
        new("GatheredRevenueShowTimeSecs", 5),
        new("InterstitialN", 2),
    ];
}
