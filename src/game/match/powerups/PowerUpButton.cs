namespace Orbtrail.Match;

/// <summary>The button of one power-up. It can be used exactly while this component is enabled.</summary>
public sealed class PowerUpButton : Component
{
    public Action<PowerUpButton>? onPowerUpUsed;
    public BonuseCenter bonuseCenter = null!;
    public PowerUps powerUp;

    /// <summary>Shows the stock.</summary>
    public Label count = null!;
    public Button button = null!;

    private GrayscaleEffect? buttonEffect;

    /// <summary>The bonus system has stopped, so the power-up would be spent for nothing.</summary>
    public bool IsRetired { get; private set; }

    /// <summary>What the power-up would do is in force or pending already.</summary>
    private bool IsRedundant => powerUp switch
    {
        PowerUps.POTION => bonuseCenter.BackMove,
        PowerUps.ICEBERG => bonuseCenter.NoMove,
        PowerUps.ARROWS or PowerUps.FIREBALL => bonuseCenter.Destroy_colorUse || bonuseCenter.Fire_ballUse,
        _ => true,
    };

    /// <summary>The match is lost, though its last shot may still fly, and nothing can save it.</summary>
    private bool IsTooLate => bonuseCenter.controlOfPl.Player_off != ControlOfPl.Playing;

    private string EmptyStockKey => powerUp switch
    {
        PowerUps.POTION => "NoenoughPotions",
        PowerUps.ARROWS => "NoenoughArrows",
        PowerUps.ICEBERG => "NoenoughIceBergs",
        _ => "NoenoughFireBalls",
    };

    public void Populate() => count.Text = $"{GetPowerUpCount()}";

    public int GetPowerUpCount() => UserDataDictionary.Items.Stock(powerUp);

    public void Equip()
    {
        if (IsRedundant || IsTooLate)
            Populate();
        else if (GetPowerUpCount() <= 0)
            DialogManager.ShowTexts(EmptyStockKey + "1", EmptyStockKey + "2");
        else
            Spend();
    }

    public void GameFinished()
    {
        (IsRetired, Enabled) = (true, false);
        button.Clicked = null;
    }

    // The end of play concerns a locked button too, so it listens for as long as it lives.
    protected override void OnCreate()
    {
        MainStart.gameFinishedWonEvent += GameFinished;
        ControlOfPl.gameFinishedLose += GameFinished;
    }

    protected override void OnDestroy()
    {
        MainStart.gameFinishedWonEvent -= GameFinished;
        ControlOfPl.gameFinishedLose -= GameFinished;
    }

    protected override void OnStart()
    {
        buttonEffect = Get<GrayscaleEffect>();
        Populate();
    }

    protected override void OnEnable()
    {
        buttonEffect?.UpdateGrayscale(false);
        button.Interactable = true;
        button.BindOnce(Equip);
    }

    protected override void OnDisable()
    {
        buttonEffect?.UpdateGrayscale(true);
        button.Interactable = false;
        button.Clicked -= Equip;
    }

    private void Spend()
    {
        UserDataDictionary.Items.SetStock(powerUp, GetPowerUpCount() - 1);
        TakeEffect();
        onPowerUpUsed?.Invoke(this);
        SpendOnServer().Forget();
        Populate();
    }

    // A refusal says that the stock on show is not the server's: a guest's other device may have used it. Without the
    // server the use stands.
    private async Task SpendOnServer()
    {
        if (!await GameAPI.ConsumePowerUps(powerUp.ItemId(), TakeServerStock))
            await GameAPI.GetBalances(TakeServerStock);
    }

    // A collected bonus that another displaced keeps the time it has used, but one that is paid for holds for all of its own.
    // A bought shot is made ready at once; one of its kind that a bonus left waiting for the next throw comes after it.
    private void TakeEffect()
    {
        switch (powerUp)
        {
            case PowerUps.POTION:
                (bonuseCenter.BackMove, bonuseCenter.backMoveTimer) = (true, 0);
                break;
            case PowerUps.ICEBERG:
                (bonuseCenter.NoMove, bonuseCenter.StopMoveTimer) = (true, 0);
                break;
            case PowerUps.ARROWS:
                var colorWaits = bonuseCenter.DestroyColor;
                bonuseCenter.DestroyColor = bonuseCenter.Destroy_colorUse = true;
                bonuseCenter.controlOfPl.CreateNewBall();
                bonuseCenter.DestroyColor |= colorWaits;
                break;
            case PowerUps.FIREBALL:
                var fireWaits = bonuseCenter.FireBall;
                bonuseCenter.FireBall = bonuseCenter.Fire_ballUse = true;
                bonuseCenter.controlOfPl.CreateNewBall();
                bonuseCenter.FireBall |= fireWaits;
                break;
        }
    }

    private void TakeServerStock(UserItems? reply)
    {
        if (reply == null)
            return;

        UserDataDictionary.Items.SetStock(powerUp, powerUp switch
        {
            PowerUps.POTION => reply.potions,
            PowerUps.ARROWS => reply.arrows,
            PowerUps.ICEBERG => reply.icebergs,
            _ => reply.fireballs,
        });
        Populate();
    }
}
