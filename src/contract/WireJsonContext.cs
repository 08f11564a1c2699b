using System.Text.Json.Serialization;

namespace Orbtrail.Contract;

/// <summary>
/// The contract's records as the compiler writes their readers and writers, so that neither game nor back end works them out
/// by reflection, nor compiles code for them, when one is first read or written. <see cref="ContractJson.Wire"/> reads and
/// writes them exactly as it would by reflection. A record with members set only on creation is left to reflection, as the
/// compiler's code would set them to a null that a reply sends, where reflection reads that as absent.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AuthReply))]
[JsonSerializable(typeof(CharmPrize))]
[JsonSerializable(typeof(Economy))]
[JsonSerializable(typeof(ErrorReply))]
[JsonSerializable(typeof(EventInfo))]
[JsonSerializable(typeof(GameRewards))]
[JsonSerializable(typeof(InfoData))]
[JsonSerializable(typeof(Inventory))]
[JsonSerializable(typeof(LeaderBoardHistoryItem))]
[JsonSerializable(typeof(LeageRewardData))]
[JsonSerializable(typeof(LeaguePlayer))]
[JsonSerializable(typeof(LeagueRules))]
[JsonSerializable(typeof(LevelReward))]
[JsonSerializable(typeof(LotteryReward))]
[JsonSerializable(typeof(PowerUpPack))]
[JsonSerializable(typeof(PromoCodeData))]
[JsonSerializable(typeof(PushTokenReply))]
[JsonSerializable(typeof(Requirements))]
[JsonSerializable(typeof(ReviewPopupStatus))]
[JsonSerializable(typeof(RisingAmount))]
[JsonSerializable(typeof(StandInIdentity))]
[JsonSerializable(typeof(SurvivalScoreResult))]
[JsonSerializable(typeof(User))]
[JsonSerializable(typeof(UserItems))]
[JsonSerializable(typeof(Users))]
[JsonSerializable(typeof(VideoAllowance))]
[JsonSerializable(typeof(VideoRewards))]
[JsonSerializable(typeof(WalletInfo))]
internal sealed partial class WireJsonContext : JsonSerializerContext;
