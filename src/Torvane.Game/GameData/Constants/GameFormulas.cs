/*
 * Computes stats, prices, income and payouts from its arguments alone, with no state, so calls may
 * come in any order. Part stats and CalculatePrice share AtLevel, which counts levels from 1.
 * BuildingInfo feeds the income formula with its own level and sub-levels.
 */
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.GameData.Constants;

/// <summary>The arithmetic of part stats, prices, building income and payouts.</summary>
public static class GameFormulas
{
    /// <summary>The share of the city's hourly revenue that each bet of a streak pays.</summary>
    private const double Mode3RevenueSharePerBet = 0.2;

    public static float CalculateHPForBody(BodySO startData, EquipmentVolatileData eqVolData) =>
        AtLevel(startData.HealthPoints, startData.LevelFactor, eqVolData.Level);

    public static float CalculateDPSForGeneralWeapon(WeaponSO startData, EquipmentVolatileData eqVolData) =>
        AtLevel(startData.DPS, startData.LevelFactor, eqVolData.Level);

    public static float CalculateHPForGeneralGadgets(GadgetSO startData, EquipmentVolatileData eqVolData) =>
        AtLevel(startData.HealthPoints, startData.LevelFactor, eqVolData.Level);

    public static float CalculateHPForWheel(WheelSO startData, EquipmentVolatileData eqVolData) =>
        AtLevel(startData.HealthPoints, startData.LevelFactor, eqVolData.Level);

    public static float CalculatePrice(float levelUpPrice, float priceFactor, int level) =>
        AtLevel(levelUpPrice, priceFactor, level);

    /// <summary>
    /// The sum covers the sub-levels of earlier levels too, so income does not fall when a level-up
    /// resets the current count. A start income of 5 with 20 sub-levels at level 3 gives 28.
    /// </summary>
    public static double CalcBuildingIncomePerSec(double startIncome, int sumOfSublevels, int buildingLevel) =>
        startIncome + sumOfSublevels + buildingLevel;

    /// <summary>A building costs the same however many already stand.</summary>
    public static double CalcBuildingCost(double baseCost, int buildingsCount) => baseCost;

    /// <summary>
    /// Grows by one base cost per sub-level: at base 100, sub-level 0 costs 100 and sub-level 3
    /// costs 400.
    /// </summary>
    public static double CalcSubLevelUpCost(double baseCost, int subLevel) => subLevel * baseCost + baseCost;

    /// <summary>
    /// Three bets at 1000 an hour pay 3 * 1000 * 0.2 = 600.
    /// </summary>
    public static double CalcMode3Reward(int currentBetNum, double passiveIncomePerHour) =>
        currentBetNum * passiveIncomePerHour * Mode3RevenueSharePerBet;

    public static int CalcMode3ContinueHardPrice(int tryNum, int multiplier) => tryNum * multiplier;

    /// <summary>1 for a power below 1; wraps on overflow.</summary>
    public static int IntPow(int a, int b)
    {
        var result = 1;
        for (var i = 0; i < b; i++)
            result *= a;

        return result;
    }

    /// <summary>
    /// Growth is linear, not compound: each level above the first adds the same share of the first
    /// level's value. From 100 with factor 0.1, level 5 gives 100 * 0.1 * 4 + 100 = 140.
    /// </summary>
    private static float AtLevel(float atFirstLevel, float factor, int level) =>
        atFirstLevel * factor * (level - 1) + atFirstLevel;
}
