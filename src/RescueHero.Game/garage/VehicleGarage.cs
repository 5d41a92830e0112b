using System.Collections;
using System.Globalization;
using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;

namespace RescueHero.Game.Garage;

/// <summary>
/// What both garages do: page through the vehicles one at a time, buy the one on show with coins, and select
/// an owned one, entering the game 5 s later while the loading bar fills. Vehicle 0 is free.
/// </summary>
public abstract class VehicleGarage : Behaviour
{
    public const float GameDelay = 5f;
    public const float LowCashSeconds = 3f;
    public const float LoadingStepSeconds = 0.5f;
    public const float LoadingEnd = 10f;

    public SceneObject[] Cars_Model = [];
    public int[] prices = [];
    public Slider? load;
    public int c_no;
    public SceneObject? CarsBuy;
    public SceneObject? Selectbtn;
    public SceneObject? LowCashText;
    public SceneObject? LockImage;
    public Label? cash;
    public Label? CashRequired;

    /// <summary>The vehicle list this garage sells.</summary>
    protected abstract VehicleKind Kind { get; }

    /// <summary>A step of the player's worth reporting; a garage that reports nothing ignores it.</summary>
    protected virtual void Note(string designEvent) { }

    /// <summary>After the vehicle on show changed or was bought.</summary>
    protected virtual void Shown() { }

    protected override void OnBecameActive()
    {
        c_no = Progress.Read(World!.Prefs, Progress.SelectedVehicleKey(Kind), Cars_Model.Length);
        Cars_Model[c_no].SetActive(true);
        ShowCash();
        CarCheck();
    }

    protected override void OnStart() => Time.Scale = 1f;

    /// <summary>Refreshes the price, the lock picture and which of buy and select is offered.</summary>
    public void CarCheck()
    {
        bool owned = Progress.IsOwned(World!.Prefs, Kind, c_no);
        CashRequired!.Text = owned ? "0" : prices[c_no].ToString(CultureInfo.InvariantCulture);
        CarsBuy!.SetActive(!owned);
        Selectbtn!.SetActive(owned);
        LockImage!.SetActive(!owned);
        Shown();
    }

    public void NextModleBtn()
    {
        Show(c_no + 1 > Cars_Model.Length - 1 ? 0 : c_no + 1);
        Note("Next_Model");
    }

    public void PreviousModleBtn()
    {
        Show(c_no - 1 < 0 ? Cars_Model.Length - 1 : c_no - 1);
        Note("Previous_Model");
    }

    public void buy_Cars()
    {
        if (!Progress.TryPurchase(World!.Prefs, Kind, c_no, prices[c_no]))
        {
            LowCashText!.SetActive(true);
            ScheduleCall(nameof(textoff), LowCashSeconds);
            return;
        }
        ShowCash();
        CarCheck();
        Note("Vehicle_Bought");
    }

    /// <summary>Selects the vehicle on show; the select control is only offered for owned vehicles.</summary>
    public void Cars_Selected()
    {
        World!.Prefs.SetInt(Progress.SelectedVehicleKey(Kind), c_no);
        ScheduleCall(nameof(LoadScene), GameDelay);
        Note("Car_Selected");
    }

    public void BackBt()
    {
        World!.LoadScene(FrontendScenes.LevelSelection);
        Note("BackBtn");
    }

    public void textoff() => LowCashText!.SetActive(false);

    public void LoadScene() => World!.LoadScene(FrontendScenes.GamePlay);

    /// <summary>Advances the loading bar one step every 0.5 s; the scene starts it by name with its loading panel.</summary>
    public IEnumerator LoadingFill()
    {
        while (true)
        {
            yield return Wait.Seconds(LoadingStepSeconds);
            if (load!.Value <= LoadingEnd) load.Value += 1f;
            else
            {
                StopRoutine(nameof(LoadingFill));
                yield break;
            }
        }
    }

    private void Show(int vehicle)
    {
        Cars_Model[c_no].SetActive(false);
        c_no = vehicle;
        Cars_Model[c_no].SetActive(true);
        CarCheck();
    }

    private void ShowCash() =>
        cash!.Text = "$ " + Progress.Read(World!.Prefs, PrefsKeys.Coins).ToString(CultureInfo.InvariantCulture);
}
