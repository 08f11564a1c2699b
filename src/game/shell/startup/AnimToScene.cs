namespace Orbtrail.Shell;

/// <summary>The usual scene change: some objects scale away, then the next scene appears.</summary>
public static class AnimToScene
{
    /// <summary>False, and nothing happens, without a scene name.</summary>
    public static bool ScaleOutThenLoad(
        string? sceneName,
        IEnumerable<SceneItem?>? objectListToScaleOut = null,
        Ease ease = Ease.InBack,
        float duration = 0.5f,
        Action? beforeSceneActive = null)
    {
        if (string.IsNullOrEmpty(sceneName))
            return false;

        var load = SceneDirector.BeginLoad(sceneName);

        // On real time, or a change asked for while the game is paused would never happen.
        var sequence = new Sequence().Unscaled();
        foreach (var item in objectListToScaleOut ?? [])
        {
            if (item.Exists())
                sequence.Join(item.ScaleTo(0, duration).Eased(ease));
        }

        sequence.Call(beforeSceneActive).Call(load.Activate);
        return true;
    }
}
