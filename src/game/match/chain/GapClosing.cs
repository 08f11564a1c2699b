namespace Orbtrail.Match;

/// <summary>
/// Closes one gap: the front part is pulled back ever faster, the chain recoils, and the joined balls are matched.
/// </summary>
/// <param name="B_from">The ball just ahead of the gap.</param>
internal sealed class GapClosing(MainStart chain, int B_from)
{
    private const float FirstPull = -0.5f;
    private const float PullGain = 0.1f;
    private const float FastestPull = -2;
    private const float RecoilFade = 0.2f;

    /// <summary>What is left of the recoil after each step in which a shot is sliding in.</summary>
    private const float RecoilDamping = 0.3f;

    /// <summary>The front ball of the part that is pulled.</summary>
    private int B_to;
    private float Dinamic_speed = FirstPull;
    private float save_speed;
    private int save_m_IS;
    private Stage Point;

    /// <summary>The chain's length when the pulled part was last looked for.</summary>
    private int SaveCount;

    private enum Stage
    {
        Pulling,
        Met,
    }

    private bool HasFront => B_from >= 0;

    private bool HasRear => B_from < chain.Count - 1;

    private bool ShotIsSliding => chain.mode_IndexStop != MainStart.None;

    /// <summary>A shot that is sliding into this very gap needs room for itself.</summary>
    private int Size => chain.mode_IndexStop == B_from ? 2 : 1;

    /// <summary>
    /// Both sides of the gap behind a ball have one colour, and a third ball of it stands next to them.
    /// That third ball must lie between <paramref name="firstThird"/> and <paramref name="lastThird"/>.
    /// </summary>
    public static bool Attracts(MainStart chain, int front, int firstThird, int lastThird)
    {
        return Matches(front + 1)
            && ((front > firstThird && Matches(front - 1)) || (front + 2 <= lastThird && Matches(front + 2)));

        bool Matches(int index) => index < chain.Count && chain[index].Color == chain[front].Color;
    }

    public bool IsPulling(int front) => Point == Stage.Pulling && B_from == front;

    public IEnumerator<Wait> Run()
    {
        Begin();
        while (PullFrontBack())
            yield return Wait.Step;
        Point = Stage.Met;
        yield return Wait.Step;

        if (HasFront)
        {
            Collide();
            while (Recoil())
                yield return Wait.Step;
            yield return Wait.Step;
        }

        MatchAgain();
    }

    private void Begin()
    {
        chain.Closings.Add(this);
        chain.Shifted += FollowGap;
        save_speed = chain.BaseSpeed;
        chain.BaseSpeed = 0;
    }

    /// <summary>A ball that lands in the gap becomes its front side.</summary>
    private void FollowGap(int index, int change)
    {
        if (HasFront && index <= (change > 0 ? B_from + 1 : B_from))
            B_from += change;
    }

    /// <summary>False once there is nothing more to pull.</summary>
    private bool PullFrontBack()
    {
        if (!HasFront || !HasRear)
            return false;

        if (SaveCount != chain.Count)
            B_to = chain.FindStopIndex(B_from, 1, 0.1f, 1);
        SaveCount = chain.Count;
        if (chain.GapBehind(B_from) <= MainStart.TouchingGap * Size)
        {
            Meet();
            return false;
        }

        chain.OnlyMove(B_from, Dinamic_speed, B_to, 1);
        if (Dinamic_speed > FastestPull)
            Dinamic_speed -= PullGain;
        return true;
    }

    private void Meet()
    {
        if (chain.OverlapBehind(B_from) is > 0 and var overlap)
            chain.OnlyMove(B_from, overlap, B_to, 1);
        if (ShotIsSliding)
            return;

        chain.NormalizeLine(B_from);
        chain.NormalizeLine(B_from + 1);
        chain.NormalizeLine(B_from - 1);
        if (!chain.EndOfLine)
            chain.BaseSpeed = save_speed;
    }

    private void Collide()
    {
        SoundCenter.Play(MatchSound.GapClosed);
        chain.GlobalNormalizeOfLine();
        save_m_IS = chain.mode_IndexStop;
        chain.IndexStop = chain.FindStopIndex(0, 1, -0.01f, 0);
    }

    /// <summary>Hands the pull's speed to the mover, ever less of it. False once it is spent.</summary>
    private bool Recoil()
    {
        if (chain.EndOfLine)
            return false;

        if (ShotIsSliding)
        {
            Dinamic_speed *= RecoilDamping;
            return save_m_IS == MainStart.None;
        }

        save_m_IS = MainStart.None;
        if (Dinamic_speed >= 0)
            return false;

        chain.BaseSpeed = Dinamic_speed;
        Dinamic_speed += RecoilFade;
        return true;
    }

    private void MatchAgain()
    {
        chain.Shifted -= FollowGap;
        chain.Closings.Remove(this);
        if (!chain.EndOfLine)
            chain.BaseSpeed = chain.Require<BonuseCenter>().SaveSpeed is not 0 and var forced ? forced : chain.saveBaseSpeed;
        if (HasFront && HasRear)
            chain.FindOfColors(B_from + 1, true);
        chain.FindPushedPart();
        chain.GlobalNormalizeOfLine();
    }
}
