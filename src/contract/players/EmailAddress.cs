using System.Net.Mail;

namespace Orbtrail.Contract;

/// <summary>What an e-mail address must be, on the device as on the server, so that a form never passes what the server refuses.</summary>
public static class EmailAddress
{
    /// <summary>One way of composing each letter, so that one address is one account.</summary>
    public static string Normalize(string address) => PlayerName.Normalize(address);

    /// <summary>Once normalised, one bare address, with no display name or text around it, and nothing hidden in it.</summary>
    public static bool IsFit(string address) => Normalize(address) is var text
        && MailAddress.TryCreate(text, out var mail) && mail.Address == text && !PlayerName.HasHidden(text);
}
