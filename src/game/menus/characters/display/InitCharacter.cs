namespace Orbtrail.Menus;

/// <summary>A place on a canvas where a character can be stood.</summary>
public sealed class InitCharacter : Component
{
    public const string Idle = "idle";
    public const string Jump = "jump";

    /// <summary>Adds a child that fills <paramref name="parent"/> and shows the character at ease.</summary>
    public static FigureView Stand(CharacterData character, SceneItem parent, string name)
    {
        var figure = new FigureView { Figure = character.SkeletonData, Skin = character.startingSkin };
        figure.Play(Idle, loop: true);
        parent.Holding(RectTransform.NewObject(name).Fill().With(figure));
        return figure;
    }

    public FigureView Init(CharacterData charData) => Stand(charData, this, "Character");
}
