/*
 * Opens the popup that asks for a name over the main menu, and checks what its buttons, the Enter
 * key and a refused name do. The constructor keeps the screen below and then opens the popup
 * through Open, which records each answer in m_results with the popup that sent it. The tests type
 * without tapping the field first, so the popup has to take the keyboard focus when it opens.
 */
using Torvane.Engine.UI;
using Torvane.Game;
using Torvane.Game.UI;
using Torvane.Game.Workshop;
using Torvane.Harness;

namespace Torvane.Tests.Game.Workshop;

public sealed class NewPresetPopupTests : IDisposable
{
    private const string Popup = "FilenamePopup/Window/";

    private readonly TestGame m_game =
        TestGame.AtFirstScreen(new HeadlessSetup { Start = world => TorvaneGame.Start(world, firstScreen: EGameScreen.MainMenu) });

    private readonly List<(NewPresetPopupPanel Popup, string Name)> m_results = [];

    private readonly UIScreen m_below;

    private readonly NewPresetPopupPanel m_popup;

    public NewPresetPopupTests()
    {
        m_game.WaitFor(EGameScreen.MainMenu);
        m_below = UIScreen.CurrentScreen!;
        m_popup = Open();
    }

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("Ok", "Boss Rusty", "Boss Rusty")]
    [InlineData("Cancel", "Boss Rusty", "")]
    public void Either_button_hands_on_its_answer_once_and_the_popup_leaves_the_stack(string button, string typed, string answer)
    {
        m_game.Type(typed);
        m_game.Tap(Popup + button);

        // Comparing the whole list also proves that the answer came only once. Cancel hands on an
        // empty string, whatever was typed.
        Assert.Equal([(m_popup, answer)], m_results);
        AssertGone();
    }

    [Fact]
    public void Enter_in_the_field_saves_and_a_reopened_popup_starts_empty_with_saving_dimmed()
    {
        m_game.Type("Boss\n");
        // Open subscribes another recorder, but "Boss" was answered before that, so one entry is
        // still expected.
        var again = Open();

        Assert.Same(m_popup, again);
        // Gives null when the focus is not on a text field, so a lost focus fails the check
        // instead of passing as empty text.
        Assert.Equal("", m_game.World.Keyboard.Focused is TextField field ? field.Text : null);
        Assert.False(Button("Ok").Interactable);
        Assert.Equal([(m_popup, "Boss")], m_results);
    }

    [Fact]
    public void A_name_that_cannot_be_a_file_is_refused_in_place_and_a_mended_one_is_taken()
    {
        m_game.Type("../Boss");
        m_game.Tap(Popup + "Ok");

        Assert.Empty(m_results);
        Assert.Same(m_popup, UIScreen.CurrentScreen);
        Assert.Contains("\"../Boss\"", m_popup.Owner.Find("Window/Refusal")!.Require<Label>().Text);

        // Seven backspaces remove the seven characters of "../Boss" before the good name is typed.
        m_game.Type("\b\b\b\b\b\b\bBoss");
        Assert.Equal("", m_popup.Owner.Find("Window/Refusal")!.Require<Label>().Text);
        m_game.Tap(Popup + "Ok");

        Assert.Equal([(m_popup, "Boss")], m_results);
        AssertGone();
    }

    private NewPresetPopupPanel Open()
    {
        var popup = (NewPresetPopupPanel)UIScreen.OpenScreen(EGameScreen.FilenamePopup, isClosePrevious: false)!;
        popup.FinishedAction += (sender, name) => m_results.Add((sender, name));
        m_game.Frame();
        return popup;
    }

    private Button Button(string name) => m_popup.Owner.Find($"Window/{name}")!.Require<Button>();

    /// <summary>The screen below is current again, never having closed, and nothing of the popup can be reached.</summary>
    private void AssertGone()
    {
        Assert.Same(m_below, UIScreen.CurrentScreen);
        Assert.True(m_below.Owner.IsActiveInScene);
        Assert.False(m_popup.Owner.IsActiveInScene);
        // Going back must not bring up another screen, which shows that the popup left no entry
        // behind.
        UIScreen.OpenPreviousScreen();
        Assert.Same(m_below, UIScreen.CurrentScreen);
    }
}
