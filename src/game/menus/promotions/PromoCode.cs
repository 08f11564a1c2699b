using System.Net;

namespace Orbtrail.Menus;

/// <summary>Redeems the promotion code in its field whenever the player stops editing it.</summary>
public sealed class PromoCode : Component
{
    public InputField inputField = null!;

    /// <summary>The codes under way or waiting, oldest first.</summary>
    private readonly List<string> inHand = [];
    private Task last = Task.CompletedTask;

    /// <summary>A code is on its way. Each further code waits for those before it.</summary>
    public bool IsChecking => inHand.Count > 0;

    private static DatabaseReference UsedCodes => FirebaseDB_Main.GetRealtimeReference(DatabaseRoots.UsedPromoCodes);

    /// <summary>Whether any player has redeemed this one-time code.</summary>
    public static async Task<bool> HasUsed(string code)
    {
        // Reconnecting makes sure that the answer is the server's and not a remembered one.
        FirebaseDB_Main.dbRealtime.GoOffline();
        FirebaseDB_Main.dbRealtime.GoOnline();
        UsedCodes.KeepSynced();

        var used = (await UsedCodes.GetValue()).Children;
        if (used.Count == 0)
            Log.Info("empty return!!");
        return used.Any(child => child.Key == code);
    }

    /// <summary>Records for all players that the signed-in one has redeemed this one-time code.</summary>
    public static void SubmitOneTimeCode(string code)
    {
        try
        {
            var claim = new Dictionary<string, object?> { [DatabasePath.EscapeKey(code)] = FirebaseAuth.UID };
            UsedCodes.UpdateChildren(claim).ThenOffMainThread(Continuations.LogFailures);
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
        }
    }

    /// <summary>
    /// Checks a code once those entered before it are done. The press on Redeem also ends the editing, and a code that is
    /// in hand already is that same entry, so it is not told "already used".
    /// </summary>
    public void CheckPromoCode(string code)
    {
        if (inHand.Contains(code))
            return;

        inHand.Add(code);
        (last = CheckAfter(last, code, Cloud.Auth.CurrentUser)).Forget();
    }

    /// <summary>The Redeem button. An empty field holds no code to refuse, so the press leads into the field.</summary>
    public void RedeemTyped()
    {
        if (inputField.Text == "")
            inputField.Focus();
        else
            CheckPromoCode(inputField.Text);
    }

    protected override void OnEnable() => inputField.EditEnded += OnEditEnded;

    protected override void OnDisable() => inputField.EditEnded -= OnEditEnded;

    private static async Task Check(string code, ICloudUser? player)
    {
        var items = UserDataDictionary.Items;
        var promo = FirebaseRemoteConfig.IsTimedPromo(code);
        var (isOneTime, isTaken) = (promo == null, false);
        if (isOneTime)
        {
            promo = FirebaseRemoteConfig.IsOneTimePromo(code);
            isTaken = await HasUsed(code);
            Log.Error($"{isTaken} {items.HasPromoUsed(code)}");

            // The second-login notice may have signed the player out meanwhile. The code is theirs, not the next player's.
            if (GameAPI.HasSignedOut(player))
                return;
        }

        if (items.HasPromoUsed(code) || (promo != null && isTaken))
            DialogManager.ShowTexts("Error", "promo.error2", "Close");
        else if (promo == null)
            DialogManager.ShowTexts("Error", "promo.error1", "Close");
        else if (await Redeem(code, player) && isOneTime)
            SubmitOneTimeCode(code);
    }

    private async Task CheckAfter(Task before, string code, ICloudUser? player)
    {
        try
        {
            // Waits without taking over the earlier check's failure, which is logged where that check began.
            await Task.WhenAny(before);
            if (!GameAPI.HasSignedOut(player))
                await Check(code, player);
        }
        finally
        {
            inHand.Remove(code);
        }
    }

    private static async Task<bool> Redeem(string code, ICloudUser? sender)
    {
        var (reward, refusal) = ((UserItems?)null, 0);
        UserDataDictionary.Items.SetPromoUsed(code, true);
        await GameAPI.PromoRewards(code, reply => reward = reply, status => refusal = status);
        if (reward == null)
        {
            // The account may have used the code on another device, as guests do on theirs, and the operator may have
            // withdrawn it since the lists were fetched. The server says which, and only a code that is not used stays usable.
            var isUsed = refusal == (int)HttpStatusCode.Conflict;
            UserDataDictionary.Items.SetPromoUsed(code, isUsed);
            if (GameAPI.HasSignedOut(sender))
                return false;

            if (isUsed)
                DialogManager.ShowTexts("Error", "promo.error2", "Close");
            else if (refusal == (int)HttpStatusCode.NotFound)
                DialogManager.ShowTexts("Error", "promo.error1", "Close");
            else
                DialogManager.ShowConnectionError();
            return false;
        }

        if (reward.gems > 0)
            RewardNotice.Grant(reward.gems, Unlockable.Gem);
        else
            RewardNotice.Grant(reward.coins, Unlockable.Coin);
        return true;
    }

    private void OnEditEnded(string code)
    {
        // A player who only clicked into the field and out again has entered no code to be refused.
        if (code != "")
            CheckPromoCode(code);
    }
}
