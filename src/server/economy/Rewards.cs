namespace Orbtrail.Server;

/// <summary>Gifts: the sign-up reward, rewarded videos and promotion codes.</summary>
internal static class Rewards
{
    public static void Map(Router routes)
    {
        routes.SignedIn(GameRoutes.SignUpReward, GrantSignUpReward);
        routes.SignedIn(GameRoutes.AdsReward, RewardVideo);
        routes.SignedIn(GameRoutes.AdsAllowance, VideoAllowance);
        routes.SignedIn(GameRoutes.PromoReward + Router.Argument, RedeemCode);
    }

    // The game asks at every download and takes the reply as its balances.
    private static UserItems GrantSignUpReward(Call call)
    {
        if (!call.Player.SignUpRewarded)
            call.Player.Receive(call.Economy.SignUpReward);
        call.Player.SignUpRewarded = true;
        return call.Player.Balances;
    }

    private static UserItems RewardVideo(Call call)
    {
        var videos = call.Economy.Videos;
        var reward = (call.Form.OptionalText("rewardItem") ?? "coins") switch
        {
            "coins" => new UserItems { coins = videos.Coins },
            "gems" => new UserItems { gems = videos.Gems },
            _ => throw Refusal.BadField("rewardItem"),
        };
        if (VideosOf(call) is var (count, _) && count >= videos.Limit)
            throw Refusal.Because("That's all the videos for now. Please come back later.");
        call.Session.Execute(
            "REPLACE INTO video_rewards VALUES (@Uid, @count + 1, @Timestamp)",
            new { call.Uid, count, call.Session.Timestamp });
        return call.Player.Receive(reward);
    }

    // The game asks before it shows a video, so that a player who watched elsewhere isn't shown one in vain.
    private static VideoAllowance VideoAllowance(Call call)
    {
        var videos = call.Economy.Videos;
        var (count, lastAt) = VideosOf(call);
        long wait = count < videos.Limit ? 0 : lastAt + (long)TimeSpan.FromMinutes(videos.WaitMinutes).TotalMilliseconds
            - call.Session.Timestamp;
        return new VideoAllowance { left = Math.Max(0, videos.Limit - count), waitTime = Math.Max(0, wait) };
    }

    // Counted for the account, on every device: a device's id is the sender's own word. The shared guest is one player too.
    // As in the game, the count starts again only after a whole wait without a reward.
    private static (int Count, long LastAt) VideosOf(Call call)
    {
        // A reward dated ahead of a clock that was put back since counts as just received, so no wait outlasts the delay.
        call.Session.Execute(
            "UPDATE video_rewards SET lastAt = @Timestamp WHERE seat = @Uid AND lastAt > @Timestamp",
            new { call.Uid, call.Session.Timestamp });
        long since = call.Session.Now.AddMinutes(-call.Economy.Videos.WaitMinutes).ToUnixTimeMilliseconds();
        return call.Session.Find<(int, long)?>(
            "SELECT count, lastAt FROM video_rewards WHERE seat = @Uid AND lastAt > @since", new { call.Uid, since }) ?? (0, 0);
    }

    private static UserItems RedeemCode(Call call)
    {
        string code = call.Argument;
        var config = call.Session.RemoteConfig;
        var timed = config.TimedPromos.FirstOrDefault(promo => promo.code == code);
        var promo = timed ?? config.OneTimePromos.FirstOrDefault(promo => promo.code == code)
            ?? throw Refusal.NotFound("There is no such code.");

        string usedFlag = DatabasePath.Join("items", "usedPromo", code);
        if (call.Player.IsSet(usedFlag) || (timed is null && !UsedPromoCodes.TryClaim(call.Session, code, call.Uid)))
            throw Refusal.Because("This code has already been used.");

        call.Player.Set(usedFlag, true);
        var reward = promo.rewardType == "gems" ? new UserItems { gems = promo.amount } : new UserItems { coins = promo.amount };
        return call.Player.Receive(reward);
    }
}
