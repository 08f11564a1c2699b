namespace Orbtrail.Scenes;

/// <summary>Small words for putting things on the playfield.</summary>
internal static class Props
{
    /// <summary>A picture of the art folder, so many orbs wide.</summary>
    public static SpriteRenderer Prop(string art, float orbs, int order)
    {
        var sprite = Sprite.Load($"Art/{art}");
        return Prop(sprite, order, sprite.Size / sprite.Size.X * orbs * Playfield.OrbDiameter).Named(Path.GetFileName(art));
    }

    public static SpriteRenderer Prop(Sprite sprite, int order, Vector2? size = null) =>
        new GameObject("Picture").Add(new SpriteRenderer { Sprite = sprite, Order = order, Size = size });

    /// <summary>Marks a picture that never moves.</summary>
    public static SpriteRenderer Still(this SpriteRenderer picture)
    {
        picture.IsStill = true;
        return picture;
    }

    public static T Placed<T>(this T item, Vector2 position, float degrees = 0) where T : SceneItem
    {
        (item.Transform.LocalPosition, item.Transform.LocalRotation) = (position, degrees);
        return item;
    }

    /// <summary>So many orbs along the parent's x axis.</summary>
    public static T Ahead<T>(this T item, float orbs) where T : SceneItem =>
        item.Placed(new Vector2(orbs * Playfield.OrbDiameter, 0));

    /// <summary>A player with one clip, which may also be the one it opens with.</summary>
    public static ClipPlayer Clip(string name, Func<GameObject, Tween> play, bool opens = false) =>
        new() { Clips = { [name] = play }, Opening = opens ? name : null };
}
