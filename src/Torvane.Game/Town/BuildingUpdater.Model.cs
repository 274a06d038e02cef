using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Town;

// What stands on the slot: the empty plot or the building's current level, and the construction effect.
public sealed partial class BuildingUpdater
{
    private const string ClaimTrigger = "Claim";
    private const string SubLevelUpTrigger = "SubLvlUp";

    /// <summary>Seconds that the old model has to leave.</summary>
    private const float DemolitionSecs = 0.3f;

    /// <summary>Seconds that the next button rests while the model is replaced.</summary>
    private const float ButtonRestSecs = 0.5f;

    private const float ConstructionSecs = 5;

    /// <summary>The parent of the model and of the construction effect.</summary>
    [Wired] private SceneObject m_buildingObjectTransform = null!;

    /// <summary>Stands on the slot until it is built.</summary>
    [Wired] private SceneObject m_unbuiltPrefab = null!;

    /// <summary>Plays over a new building or level.</summary>
    [Wired] private SceneObject m_buildingFXPrefab = null!;

    private BuildingItem? m_buildingObject;
    private SceneObject? m_buildingFXObject;
    private Routine? m_constructionWait;

    private void UpdateBuildingObject(EButtonState state)
    {
        if (m_buildingObject is null)
        {
            CreateNewBuilding(state);
            return;
        }

        var button = m_buttonList.First(item => item.ButtonState == state).Button;
        button.Interactable = false;
        m_buildingObject.SetDestroy();
        AsyncManager.ExecuteAtGameObject(() => CreateBuildingObject(state), Owner, DemolitionSecs).Forget();
        AsyncManager.ExecuteAtGameObject(() => button.Interactable = true, Owner, ButtonRestSecs).Forget();
    }

    private void CreateBuildingObject(EButtonState state)
    {
        m_buildingObject?.Owner.Destroy();
        CreateNewBuilding(state).SetBuild();
    }

    private BuildingItem CreateNewBuilding(EButtonState state)
    {
        var model = Place(state == EButtonState.Build ? m_unbuiltPrefab : CurrentLevel.BuildingPrefab);
        model.GetInTree<ClickDetector>(includeInactive: true)!.ClickAction += OnBuildingClick;
        m_buildingObject = model.Require<BuildingItem>();
        if (state != EButtonState.Build)
            Badge.Position = m_buildingObject.DollarTransform.Position;

        return m_buildingObject;
    }

    private SceneObject Place(SceneObject template)
    {
        var instance = template.Instantiate(m_buildingObjectTransform);
        instance.LocalPosition = Vector2.Zero;
        return instance;
    }

    /// <summary>A hidden model would keep the trigger, and play it whenever it is next shown.</summary>
    private void TriggerModel(string trigger)
    {
        if (m_buildingObject is { IsRunning: true })
            m_buildingObject.GetMainAnimator().SetTrigger(trigger);
    }

    private void ShowBuildingFX()
    {
        RemoveBuildingFX();
        m_buildingFXObject = Place(m_buildingFXPrefab);
        m_constructionWait = StartRoutine(CommonCoroutines.WaitSecs(ConstructionSecs, RemoveBuildingFX));
    }

    private void RemoveBuildingFX()
    {
        m_constructionWait?.Stop();
        m_buildingFXObject?.Destroy();
        (m_constructionWait, m_buildingFXObject) = (null, null);
    }

    private void OnScreenChanged(EGameScreen screen)
    {
        if (screen != EGameScreen.EverboutStartMenu)
            RemoveBuildingFX();
    }
}
