/*
 * Runs the character screen, where each playable character has a thumbnail and a figure, and one
 * figure is on show at a time. OnStart builds both before it calls CharacterChanged, which looks
 * the figure up. A thumbnail's click leads there too: it clears the stage and starts an entrance
 * that offers a button and writes the description. A purchase comes back through
 * PurchasedCharacter, and the select button leads to SelectCharacter.
 */
using static Orbtrail.Shell.LanguageManager;

namespace Orbtrail.Menus;

/// <summary>The character screen: it puts one character on show, to be bought or taken into a match.</summary>
public sealed partial class CharactersListController : Component
{
    public const string SceneName = "Characters";

    private const string ShownPreference = "SelectedCharacter";
    private const float TurnSeconds = 0.3f;

    public readonly Dictionary<CharacterID, GameObject> chanracters = [];
    public readonly Dictionary<CharacterID, CharacterThumbnail> thumbnails = [];
    /// <summary>
    /// UNKNOWN until a character has first been put on show. PurchasedCharacter compares with it to
    /// tell whether the stage is concerned.
    /// </summary>
    public CharacterID curreentCharacter = CharacterID.UNKNOWN;
    public GameObject thumbnailTemplate = null!;
    public Transform CharactersParent = null!, thumbnailsParent = null!;
    public PearlBuyButton buyButton = null!;
    public Button selectButton = null!;
    public Label characterName = null!, desription = null!;

    /// <summary>The description's parts, for a layout that shows each in a place of its own.</summary>
    public CharacterStory story = CharacterStory.None;

    private Sequence? entrance;

    /// <summary>The character that was last on show on this device. A stored number that names none reads as the first.</summary>
    public static CharacterID LastShown =>
        (CharacterID)Preferences.GetInt(ShownPreference) is var id && Enum.IsDefined(id) && id != CharacterID.UNKNOWN
            ? id
            : CharacterID.ZIVIDO;

    public void CharacterChanged(CharacterID id)
    {
        Preferences.SetInt(ShownPreference, (int)id);
        // Checked before ClearStage, so an id without a figure leaves the present one on show.
        if (!chanracters.TryGetValue(id, out var chosen))
        {
            Log.Error("Invalid character selected");
            return;
        }

        ClearStage();

        // From the table: a character picked again while it is still turning in would keep its squeezed width.
        var character = CharacterDataManager.Get(id)!;
        var scale = character.scaleInCharacterSelect.AsVector2();
        // The figure starts at full height with no width and grows sideways: a scale of (1.2, 1.2)
        // starts as (0, 1.2).
        chosen.Transform.LocalScale = scale with { X = 0 };
        entrance = new Sequence(this)
            .Call(() => chosen.SetActive(true))
            .Append(chosen.ScaleTo(scale, TurnSeconds))
            .Call(() => characterName.Text = GetText(character.name))
            .Call(() => OfferButton(character))
            .Call(() => Describe(character))
            .Join(characterName.ScaleTo(1, TurnSeconds).Eased(Ease.OutBounce));
        // Set at once and not when the entrance ends, so a purchase reply that comes meanwhile is
        // matched against the new character.
        curreentCharacter = id;
    }

    public void PurchasedCharacter(CharacterID id)
    {
        Log.Info($"Purchase done : {id}");
        // The player's items and the thumbnail are updated whichever character is on show; only
        // the button and the text below depend on that.
        UserDataDictionary.Items.SetCharacterUnlocked($"{id}", true);
        thumbnails[id].Lock(false);
        thumbnails[id].PurchaseDone(true);

        // The reply may come when another character is on show, whose button must stay its own.
        if (id != curreentCharacter)
            return;

        buyButton.GameObject.SetActive(false);
        OfferSelection(id);
        Describe(CharacterDataManager.Get(id)!);
    }

    protected override void OnEnable() => CharacterThumbnail.OnCharacterChanged += CharacterChanged;

    protected override void OnStart()
    {
        SingleInstance<CharactersListController>.Current = this;
        var playable = CharacterDataManager.FindAll(character => character.characterId != CharacterID.UNKNOWN);
        playable.ForEach(AddThumbnail);
        playable.ForEach(AddDisplay);
        CharacterChanged(LastShown);
    }

    /// <summary>
    /// The event is static and would otherwise go on calling this screen after it has gone.
    /// </summary>
    protected override void OnDisable() => CharacterThumbnail.OnCharacterChanged -= CharacterChanged;

    private void AddThumbnail(CharacterData character)
    {
        var thumbnail = thumbnailTemplate.Copy().Named($"{character.characterId}").Require<CharacterThumbnail>();
        thumbnail.GameObject.SetParent(thumbnailsParent.GameObject);
        thumbnail.Setup(character.characterId, character.thumbnail, character.IsLocked(), character.Purchased());
        thumbnail.GameObject.SetActive(true);
        thumbnails[character.characterId] = thumbnail;
    }

    private void AddDisplay(CharacterData character)
    {
        // Hidden at first, since all the figures are built in advance and CharacterChanged turns
        // on the chosen one.
        var display = RectTransform.NewObject($"Character {character.characterId}").Fill().Hidden();
        display.SetParent(CharactersParent.GameObject);
        display.Transform.LocalScale = character.scaleInCharacterSelect.AsVector2();
        display.Transform.LocalPosition = character.positionInCharacterSelect.AsVector2();
        InitCharacter.Stand(character, display, "container");
        chanracters[character.characterId] = display;
    }

    private void ClearStage()
    {
        // Killed first, because an entrance still running would go on to write its own character's
        // name, button and description over the next one's.
        entrance?.Kill();
        foreach (var display in chanracters.Values)
            display.SetActive(false);
        buyButton.GameObject.SetActive(false);
        selectButton.GameObject.SetActive(false);
        // No width at full height, from which the entrance scales the name up to 1.
        characterName.Transform.LocalScale = Vector2.UnitY;
        desription.Text = "";
        story = CharacterStory.None;
    }

    private void OfferButton(CharacterData character)
    {
        // A locked character gets neither button. Of the others, one not yet bought gets the buy
        // button, and a bought one gets the select button unless characterSelction is false.
        if (character.IsLocked())
            return;

        if (!character.Purchased())
        {
            buyButton.Setup(character.name, character.iapId, character.price, character.currency, Bought);
            buyButton.GameObject.SetActive(true);
        }
        else if (characterSelction)
        {
            OfferSelection(character.characterId);
        }

        // A player who left and came back before the reply is looking at a new screen.
        void Bought() => (SingleInstance<CharactersListController>.Current ?? this).PurchasedCharacter(character.characterId);
    }

    private void OfferSelection(CharacterID id)
    {
        selectButton.GameObject.SetActive(true);
        // Assigned and not added, which drops the handler of the character offered before. With +=
        // here, one click would also select the earlier characters.
        selectButton.Clicked = GameAudio.PlayButtonSound;
        selectButton.Clicked += () => SelectCharacter(id);
    }

    private void Describe(CharacterData character)
    {
        var name = GetText(character.name);
        // Purchased is asked first, so a bought character reads as unlocked even if IsLocked is
        // also true.
        var standing = character.Purchased() ? GetTextFormat("unockedText", name)
            : character.IsLocked() ? GetTextFormat("lockedText", GetText($"{character.minLevel}"), name)
            : GetTextFormat("purchaseText", name);
        var (talent, weakness) = (GetText(character.powersDescription), GetText(character.weeknessDescription));
        // The parts are used twice, apart in story and joined in desription. The weakness heading
        // is a format, whose argument is empty here and a line break in the joined text.
        story = new CharacterStory(
            GetText(character.description),
            GetText("powers").Trim(),
            talent,
            GetTextFormat("weeknesses", "").Trim(),
            weakness,
            standing);
        var traits = $"{GetText("powers")}{talent}{GetTextFormat("weeknesses", "\n")}{weakness}";
        desription.Text = $"{story.Story}\n\n{traits}\n\n{standing}";
    }
}
