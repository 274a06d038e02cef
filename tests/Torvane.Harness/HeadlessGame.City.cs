using Torvane.Game.Frame;

namespace Torvane.Harness;

public partial class HeadlessGame
{
    /// <summary>Restarts a running game with these buildings standing, from the left, and plays up to the first screen.</summary>
    public void LaunchWithCity(params (int Level, int SubLevel)[] buildings)
    {
        var city = MainManager.CurrentPlayer.CityData;
        var ids = MainManager.Instance.City!.Buildings.ConvertAll(slot => slot.BuildingData.Id);
        city.ClearBuildings();
        foreach (var (id, (level, subLevel)) in ids.Zip(buildings))
            city.BuildingsDict[id] = new() { Level = level, SubLevel = subLevel };

        MainManager.CurrentProfile.FirstRun = false;
        Quit();
        Launch();
        PlayToFirstScreen();
    }
}
