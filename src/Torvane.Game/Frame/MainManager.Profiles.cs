using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Scenes;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.Tutorial;
using Torvane.Game.Utils;

namespace Torvane.Game.Frame;

// The profile in use, and how start-up prepares both profiles.
public sealed partial class MainManager
{
    /// <summary>The patches that make up the main tutorial.</summary>
    [Wired] private List<TutorialPatchSO> m_patchListMainTutorial = [];

    private City? m_city;

    /// <summary>The live record of the profile in use.</summary>
    public static ProfileData CurrentProfile => Instance.GetProfileSmart().Data;

    /// <summary>The money, parts, modes and city of player 0 of the profile in use.</summary>
    public static EquipmentPlayerData CurrentPlayer => CurrentProfile.GetPlayer(0).EqPlayerData;

    /// <summary>Null while the loaded scene has no city.</summary>
    public City? City => m_city.IsAlive() ? m_city : m_city = Scene.Find<City>();

    /// <summary>The debug profile in the debug game type, and the main profile otherwise.</summary>
    public Profile GetProfileSmart() =>
        MyProfile.GetProfile(GameType == EGameType.Debug ? ProfileType.Debug : ProfileType.Everbout)!;

    public bool MainTutorialCompleted() =>
        GetProfileSmart().Data.TutorialProfileData.ArePatchesCompleted(m_patchListMainTutorial);

    /// <summary>Afterwards both profiles have player 0, and the main one is up to date with this build and its content.</summary>
    public void PreInitProfile()
    {
        MyProfile.Init();

        var debug = MyProfile.GetProfile(ProfileType.Debug)!;
        if (!debug.Data.PlayerExist(0))
            CreateDebugProfile(debug);
        else
            GiveEveryPart(debug.Data);

        var main = MyProfile.GetProfile(ProfileType.Everbout)!;
        var patches = Assets.LoadAll<TutorialPatchSO>(TutorialPatchSO.Folder);
        if (main.Data.PlayerExist(0))
            UpdateMainProfile(main.Data, patches);
        else
            CreateMainProfile(main, patches);

        // A new profile lacks every room, and a loaded one those that the content has gained since it was saved.
        main.Data.GetEquipment(0).Mode1Data.LoadRoomData();
        main.Data.InterstitialN = 0;
    }

    private static void CreateDebugProfile(Profile profile)
    {
        profile.Data.GarageLocked = false;
        MyProfile.CreateDefaultPlayerForProfile(profile);
        GiveEveryPart(profile.Data);
        profile.Save();
    }

    /// <summary>Also those that the content has gained since the profile was made.</summary>
    private static void GiveEveryPart(ProfileData data)
    {
        foreach (var asset in Assets.LoadAll<DataAsset>(GameConstants.DatabaseRootPartsPath))
        {
            if (asset is not EquipmentSO part)
                Log.Error($"can't cast Object {asset} to EquipmentSO");
            else if (!data.GetEquipment(0).Data.Exists(owned => owned.Id == part.ID))
                data.AddEquipment(0, GameDatabase.CreateRecord(part));
        }
    }

    private static void CreateMainProfile(Profile profile, List<TutorialPatchSO> patches)
    {
        MyProfile.CreateDefaultPlayerForProfile(profile);
        profile.Data.TutorialProfileData.AddPatches(patches);
        profile.Save();
    }

    private static void UpdateMainProfile(ProfileData data, List<TutorialPatchSO> patches)
    {
        // The content can gain steps without a new version, so the missing ones are added at every start.
        var tutorial = data.TutorialProfileData;
        if (data.FirstRun && !data.NewVersion)
            tutorial.AddMissingSteps(patches);
        else
            tutorial.FixPatchesFromOldVersion(patches);

        if (data.NewVersion)
        {
            Logger.Log($"НОВАЯ ВЕРСИЯ ПРОФИЛЯ: {data.CurVersion}=>{data.Version}");
            data.UpdateToNewVersion();
        }

        tutorial.ClearPatchesIfNeeded();
    }
}
