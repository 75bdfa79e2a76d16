using BrawlTour.Input;
using BrawlTour.Ui;
using Raylib_cs;

namespace BrawlTour.Smoke.Tests;

public class KeyNamesTests
{
    // Stored names come from the player's file: unknown ones and the game's own keys (Esc pauses) never hold a fight button.
    [Theory]
    [InlineData("L", "L")]
    [InlineData("J Space", "J  /  SPACE")]
    [InlineData("Escape L", "L")]
    [InlineData("Bogus 99 LeftShift", "SHIFT")]
    [InlineData("F11 Enter KpEnter", "")]
    [InlineData("Zero Kp5 Semicolon", "0  /  NUM 5  /  ;")]
    public void Stored_key_names_read_back_as_keys_the_caps_can_show(string _stored, string _label)
    {
        var keys = KeyNames.Parse(_stored.Split(' '));

        Assert.Equal(_label, KeyNames.Label(keys));
        Assert.DoesNotContain(KeyboardKey.Escape, keys);
    }
}
