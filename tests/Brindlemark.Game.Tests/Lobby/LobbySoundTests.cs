/*
 * Listens to the audio engine while one button is pressed and compares the sounds, in order, with
 * what the press achieved.
 */
using Brindlemark.Game.Content;

namespace Brindlemark.Game.Tests.Lobby;

/// <summary>What a press in the lobby sounds like: a purchase rings out, a refusal buzzes, each after the button's click.</summary>
public sealed class LobbySoundTests
{
    /// <summary>
    /// The first wallet meets the prices, such as 40 red stones for a level limit; the second has 5
    /// of 8 red stones and 39 of 40 orbs. A locked stage's button gives no click, only the refusal.
    /// </summary>
    [Theory]
    [InlineData("40|21|40|1|0|0", "hit-point level", new[] { SoundIds.ButtonClick, SoundIds.Purchase })]
    [InlineData("40|21|40|1|0|0", "level limit", new[] { SoundIds.ButtonClick, SoundIds.Purchase })]
    [InlineData("40|21|40|1|0|0", "attack boost", new[] { SoundIds.ButtonClick, SoundIds.Purchase })]
    [InlineData("40|21|40|1|0|0", "red exchange", new[] { SoundIds.ButtonClick, SoundIds.Purchase })]
    [InlineData("5|14|39|1|0|0", "hit-point level", new[] { SoundIds.ButtonClick, SoundIds.Refusal })]
    [InlineData("5|14|39|1|0|0", "red exchange", new[] { SoundIds.ButtonClick, SoundIds.Refusal })]
    [InlineData("40|21|40|1|0|0", "locked stage", new[] { SoundIds.Refusal })]
    public void A_press_sounds_its_click_and_then_what_came_of_it(string wallet, string button, string[] sounds)
    {
        var world = LobbyWorld.Create(LobbyWorld.StoreWith(currencies: wallet));
        var pressed = RefusedPressTests.Prepare(world, button);
        var heard = new List<string>();
        // Subscribed only after the preparation, so sounds from getting to the button are not
        // counted.
        world.engine.Audio.played += heard.Add;

        world.Tap(pressed);

        Assert.Equal(sounds, heard);
    }
}
