using System.Collections;
using System.Globalization;
using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;

namespace RescueHero.Game.Garage;

/// <summary>
/// The stunt-car garage: pages through the cars one at a time, buys the one on show with coins, and
/// selects an owned one, entering the game 5 s later. Car 0 is free; cars 1..11 are bought once.
/// </summary>
public sealed class Hero_vehicleSelection : Behaviour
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

    private const VehicleKind Kind = VehicleKind.StuntCar;

    protected override void OnBecameActive()
    {
        c_no = Progress.Read(World!.Prefs, Progress.SelectedVehicleKey(Kind), Cars_Model.Length);
        Cars_Model[c_no].SetActive(true);
        ShowCash();
        CarCheck();
    }

    protected override void OnStart()
    {
        Time.Scale = 1f;
        World!.Analytics.DesignEvent("Vehicle_Opened");
    }

    /// <summary>Refreshes the price, the lock picture and which of buy and select is offered.</summary>
    public void CarCheck()
    {
        CashRequired!.Text = prices[c_no].ToString(CultureInfo.InvariantCulture);
        if (!Progress.IsOwned(World!.Prefs, Kind, c_no))
        {
            CarsBuy!.SetActive(true);
            Selectbtn!.SetActive(false);
            LockImage!.SetActive(true);
            return;
        }
        CarsBuy!.SetActive(false);
        Selectbtn!.SetActive(true);
        LockImage!.SetActive(false);
        CashRequired.Text = "0";
    }

    public void NextModleBtn()
    {
        Cars_Model[c_no].SetActive(false);
        c_no++;
        if (c_no > Cars_Model.Length - 1) c_no = 0;
        Cars_Model[c_no].SetActive(true);
        CarCheck();
        World!.Analytics.DesignEvent("Next_Model");
    }

    public void PreviousModleBtn()
    {
        Cars_Model[c_no].SetActive(false);
        c_no--;
        if (c_no < 0) c_no = Cars_Model.Length - 1;
        Cars_Model[c_no].SetActive(true);
        CarCheck();
        World!.Analytics.DesignEvent("Previous_Model");
    }

    public void buy_Cars()
    {
        var prefs = World!.Prefs;
        if (!Progress.TryPurchase(prefs, Kind, c_no, prices[c_no]))
        {
            LowCashText!.SetActive(true);
            ScheduleCall(nameof(textoff), LowCashSeconds);
            return;
        }
        ShowCash();
        CarCheck();
        World.Analytics.DesignEvent("Vehicle_Bought");
    }

    /// <summary>Selects the car on show; the select control is only offered for owned cars.</summary>
    public void Cars_Selected()
    {
        World!.Prefs.SetInt(Progress.SelectedVehicleKey(Kind), c_no);
        ScheduleCall(nameof(LoadScene), GameDelay);
        World.Analytics.DesignEvent("Car_Selected");
    }

    public void BackBt()
    {
        World!.LoadScene(FrontendScenes.LevelSelection);
        World.Analytics.DesignEvent("BackBtn");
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

    private void ShowCash() =>
        cash!.Text = "$ " + Progress.Read(World!.Prefs, PrefsKeys.Coins).ToString(CultureInfo.InvariantCulture);
}
