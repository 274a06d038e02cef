/*
 * Holds the eight tuning tables as one set and hands each out through a static property. The
 * factory in s_sheets builds the set, and its constructor fills the tables from their compiled
 * rows. A refresh walks InOrder, and PlaceOf takes a table's index there to pick its label, so the
 * two lists must keep the same order and length.
 */
using Torvane.Engine;
using Torvane.Game.GameData.Config.GameConfigTypes;

namespace Torvane.Game.GameData.Config;

/// <summary>The tuning sheets of this run. The game reads them through <c>GameConstants</c>.</summary>
public static partial class GameConfig
{
    private static readonly PerRun<Sheets> s_sheets = new(() => new Sheets());

    public static SheetConfigData configData => s_sheets.Value.ConfigData;
    public static SheetGlobalData globalData => s_sheets.Value.GlobalData;
    public static SheetBattleField battleField => s_sheets.Value.BattleField;
    public static SheetCurrency currency => s_sheets.Value.Currency;
    public static SheetStore store => s_sheets.Value.Store;
    public static SheetMode1 mode1 => s_sheets.Value.Mode1;
    public static SheetMode2 mode2 => s_sheets.Value.Mode2;
    public static SheetMode3 mode3 => s_sheets.Value.Mode3;

    private sealed class Sheets
    {
        /// <summary>
        /// PlaceOf finds a table in InOrder by reference, so these instances stay fixed for the
        /// life of the set.
        /// </summary>
        public readonly SheetConfigData ConfigData = new();
        public readonly SheetGlobalData GlobalData = new();
        public readonly SheetBattleField BattleField = new();
        public readonly SheetCurrency Currency = new();
        public readonly SheetStore Store = new();
        public readonly SheetMode1 Mode1 = new();
        public readonly SheetMode2 Mode2 = new();
        public readonly SheetMode3 Mode3 = new();

        /// <summary>The tables in their field order, the order of their labels.</summary>
        public IFeedSheet[] InOrder => [ConfigData, GlobalData, BattleField, Currency, Store, Mode1, Mode2, Mode3];

        public Sheets()
        {
            // Before Init a table has Length 0, and a lookup by id finds nothing.
            ConfigData.Init();
            GlobalData.Init();
            BattleField.Init();
            Currency.Init();
            Store.Init();
            Mode1.Init();
            Mode2.Init();
            Mode3.Init();
        }
    }
}
