/*
 * Drives a small scene of one button and one ambience source, and checks which sounds start and
 * how the background volume moves as fights begin and end. Fights are only announced, by invoking
 * the static Battle actions.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.UI;
using Torvane.Game.Fights;
using Torvane.Game.Frame;
using Torvane.Game.Frame.Audio;

namespace Torvane.Tests.Game.Frame.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly TestScene m_scene = TestScene.Of("""
        children:
          Camera: { components: { Camera: { SortingLayers: [UI] } } }
          Screen:
            components: { Canvas: { SortingLayer: UI } }
            children: { Go: { extends: Prefabs/Game/UI/Kit/GreenButton } }
          Ambience: { extends: Prefabs/Game/Audio/Ambience, components: { AudioSource: { Volume: 0.8 } } }
        """);

    private float Volume => m_scene["Ambience"].Require<AudioSource>().Volume;

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void A_rewired_button_still_sounds_before_its_action_and_a_dimmed_one_does_not()
    {
        var button = m_scene["Screen/Go"].Require<Button>();
        button.Clicked = () => AudioManager.Instance.Play("Denied");
        m_scene.SoundsStarted.Clear();

        m_scene.Tap("Go");
        button.Interactable = false;
        m_scene.Tap("Go");
        AudioManager.Instance.Play("no such sound");

        // Exactly two sounds in this order: neither the dimmed button nor the unknown name may add
        // one.
        Assert.Equal(["Sounds/UI/Tap", "Sounds/UI/Denied"], m_scene.SoundsStarted);
    }

    [Fact]
    public void A_fight_that_ends_during_the_fade_out_brings_the_background_back_from_silence()
    {
        m_scene.Frame(0.1);
        Battle.BattleStartedAction!();
        for (var i = 0; i < 5; i++)
            m_scene.Frame(0.1);
        // Five frames of 0.1 seconds have taken away half of 0.8, so a whole fade would last one
        // second.
        Assert.Equal(0.4, Volume, 0.001);

        Battle.BattleOverAction!(true);
        m_scene.Frame(0.1);
        // One frame brings back a tenth of 0.8. A fade-in that went on from 0.4 would be louder
        // here.
        Assert.Equal(0.08, Volume, 0.001);

        m_scene.Play(1);
        Assert.Equal(0.8f, Volume);
    }

    [Fact]
    public void With_the_music_off_a_fight_leaves_the_background_alone()
    {
        MainManager.CurrentProfile.GameSettingsData.Music = false;

        Battle.BattleStartedAction!();
        m_scene.Play(2);

        Assert.Equal(0.8f, Volume);
    }
}
