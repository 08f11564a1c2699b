using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Orbtrail.Server;

/// <summary>Salts and hashes passwords. That is slow on purpose, so it belongs outside a transaction.</summary>
internal sealed class Passwords(int iterations)
{
    public const int MinLength = 5;
    public const int MaxLength = 128;

    private readonly PasswordHasher<object> hasher =
        new(Options.Create(new PasswordHasherOptions { IterationCount = iterations }));

    /// <summary>Hashes the form's new password, when it is fit to be one.</summary>
    public string HashNew(Form form) =>
        form.OptionalText(CloudFields.Password, int.MaxValue) is { Length: >= MinLength and <= MaxLength } password
            ? Hash(password)
            : throw Refusal.BadRequest($"A password has {MinLength} to {MaxLength} characters.");

    public string Hash(string password) => hasher.HashPassword(this, password);

    public bool Verify(string? hash, string password) =>
        hash is not null && hasher.VerifyHashedPassword(this, hash, password) != PasswordVerificationResult.Failed;
}
