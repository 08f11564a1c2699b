/*
 * Finds a country's regional board through a table built once and only read afterwards. Regions
 * lists the countries under each region, the static field turns those rows into a lookup by
 * country when the class is initialised, and ToRegion queries it. Only the rows need editing when
 * a country is added or moved, as the lookup is derived from them.
 */
using System.Collections.Frozen;
using static Orbtrail.Contract.Flag;

namespace Orbtrail.Contract;

/// <summary>Which regional leaderboard each country plays on.</summary>
public static class CountryToRegion
{
    /// <summary>
    /// Flattens each region's row into one pair per country, so that Japan in the Asia row becomes
    /// the pair Japan and Asia. ToFrozenDictionary doesn't throw on a repeated key but keeps the
    /// last pair, so a country left in two rows would silently take the later region.
    /// </summary>
    public static readonly IReadOnlyDictionary<Flag, PlayerRegion> data = Regions()
        .SelectMany(row => row.Countries, (row, country) => KeyValuePair.Create(country, row.Region))
        .ToFrozenDictionary();

    /// <summary>A country without a row plays on the world board alone.</summary>
    public static PlayerRegion ToRegion(Flag flag) => data.GetValueOrDefault(flag, PlayerRegion.World);

    /// <summary>
    /// The country names are members of Flag, brought in by the static using. World has no row,
    /// because ToRegion falls back to it; a country missing here therefore raises no error and
    /// simply loses its regional board. When moving a country, remove it from its old row too.
    /// </summary>
    private static (PlayerRegion Region, Flag[] Countries)[] Regions() =>
    [
        (PlayerRegion.Africa,
        [
            Algeria, Angola, Benin, Botswana, BurkinaFaso, Burundi, CaboVerde, Cameroon, CentralAfricanRepublic, Chad,
            Comoros, Congo, CotedIvoire, DemocraticRepublicOfTheCongo, Djibouti, Egypt, EquatorialGuinea, Eritrea, Ethiopia,
            Gabon, Gambia, Ghana, Guinea, GuineaBissau, Kenya, Lesotho, Liberia, Libya, Madagascar, Malawi, Mali, Mauritania,
            Mauritius, Morocco, Mozambique, Namibia, Niger, Nigeria, Rwanda, SaoTomeAndPrincipe, Senegal, Seychelles,
            SierraLeone, Somalia, SouthAfrica, Sudan, Swaziland, Tanzania, Togo, Tunisia, WesternSahara, Zambia, Zimbabwe,
        ]),
        (PlayerRegion.Asia,
        [
            Afghanistan, Armenia, Azerbaijan, Bahrain, Bangladesh, Bhutan, Brunei, Cambodia, China, Cyprus,
            DemocraticPeoplesRepublicOfKorea, Georgia, HongKong, India, Indonesia, Iran, Iraq, Israel, Japan, Jordan,
            Kazakhstan, Kuwait, Kyrgyzstan, Laos, Lebanon, Malaysia, Maldives, Mongolia, Myanmar, Nepal, Oman, Pakistan,
            Philippines, Qatar, SaudiArabia, Singapore, SouthKorea, SriLanka, Syria, Taiwan, Tajikistan, Thailand,
            TimorLeste, Turkey, Turkmenistan, UnitedArabEmirates, Uzbekistan, Vietnam, Yemen,
        ]),
        (PlayerRegion.Europe,
        [
            Albania, Andorra, Austria, Belarus, Belgium, BosniaAndHerzegovina, Bulgaria, Croatia, CzechRepublic, Denmark,
            Estonia, Finland, France, Germany, Greece, HolySee, Hungary, Iceland, Ireland, Italy, Latvia, Liechtenstein,
            Lithuania, Luxembourg, Macedonia, Malta, Moldova, Monaco, Montenegro, Netherlands, Norway, Poland, Portugal,
            Romania, Russia, SanMarino, Serbia, Slovakia, Slovenia, Spain, Sweden, Switzerland, Ukraine, UnitedKingdom,
        ]),
        (PlayerRegion.Americas,
        [
            AntiguaAndBarbuda, Argentina, Bahamas, Barbados, Belize, Bolivia, Brazil, Canada, Chile, Colombia, CostaRica,
            Cuba, Dominica, DominicanRepublic, Ecuador, ElSalvador, Grenada, Guatemala, Guyana, Haiti, Honduras, Jamaica,
            Mexico, Nicaragua, Panama, Paraguay, Peru, SaintKittsAndNevis, SaintLucia, SaintVincentAndTheGrenadines,
            Suriname, TrinidadAndTobago, UnitedStatesOfAmerica, Uruguay, Venezuela,
        ]),
        (PlayerRegion.Oceania,
        [
            Australia, FederatedStatesOfMicronesia, Fiji, Kiribati, MarshallIslands, Nauru, NewZealand, Palau,
            PapuaNewGuinea, Samoa, SolomonIslands, Tonga, Tuvalu, Vanuatu,
        ]),
    ];
}
