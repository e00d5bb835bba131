/*
 * Checks the rules for assigning keys to game actions on a plain DesktopSettings object, without a
 * scene or a file: keys stay unique, a taken key is swapped, and reserved keys are refused.
 */
using Engine.Input;

namespace Game.Tests.Desktop;

public class KeyBindingsTests
{
    [Fact]
    public void TheDefaultsGiveEveryActionItsOwnKey()
    {
        var s = new DesktopSettings();
        KeyCode[] keys = KeyBindings.All.Select(a => KeyBindings.Get(s, a)).ToArray();
        Assert.Equal(keys.Length, keys.Distinct().Count());
        // The first twelve keys are fixed in order; later ones need only be unique.
        Assert.Equal(
            [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Q, KeyCode.W, KeyCode.E, KeyCode.Z, KeyCode.X, KeyCode.C, KeyCode.Space],
            keys[..12]);
        Assert.Equal(KeyBindings.All.Count, KeyBindings.Controls.Length);
    }

    [Fact]
    public void TakingAnotherActionsKeySwapsTheTwoSoNoKeyDoesTwoThings()
    {
        var s = new DesktopSettings();
        Assert.True(KeyBindings.Assign(s, GameAction.Troop1, KeyCode.Q));
        Assert.Equal(KeyCode.Q, KeyBindings.Get(s, GameAction.Troop1));
        // Troop1 had Alpha1 and SkillBoost had Q, so after the assignment each holds the other's
        // key.
        Assert.Equal(KeyCode.Alpha1, KeyBindings.Get(s, GameAction.SkillBoost));

        KeyBindings.RestoreDefaults(s);
        Assert.Equal(KeyCode.Alpha1, KeyBindings.Get(s, GameAction.Troop1));
        // Restoring empties Keys while Get still answers Alpha1, so an action without an entry
        // falls back to its default.
        Assert.Empty(s.Keys);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.LeftAlt)]
    [InlineData(KeyCode.None)]
    public void TheBackKeyAndTheModifiersCannotBeGiven(KeyCode key)
    {
        var s = new DesktopSettings();
        Assert.False(KeyBindings.Assign(s, GameAction.Pause, key));
        Assert.Equal(KeyCode.Space, KeyBindings.Get(s, GameAction.Pause));
    }
}
