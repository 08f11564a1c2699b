using System.Text;
using Orbtrail.Contract;

namespace Orbtrail.Tests;

/// <summary>
/// The game's fields let no half of a letter in, but the rules that judge names and addresses stand on their own: text
/// that comes from elsewhere may still be broken, and they refuse it rather than throw.
/// </summary>
public class TextRuleTests
{
    [Fact]
    public void BrokenTextIsRefusedAndNeverThrows()
    {
        string[] broken = ["Ada\uD800", "\uDC00Ada", "Ad\uDC00a"];
        foreach (var text in broken)
        {
            Assert.Equal(text, PlayerName.Normalize(text));
            Assert.False(PlayerName.IsFit(text));
            Assert.False(EmailAddress.IsFit(text.ToLowerInvariant() + "@example.com"));

            // The back end reads the form as UTF-8, which turns the half into a replacement character.
            var received = Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
            Assert.Equal(new StandInIdentity(AuthProviders.Social, received).Email, new StandInIdentity(AuthProviders.Social, text).Email);
        }
    }
}
