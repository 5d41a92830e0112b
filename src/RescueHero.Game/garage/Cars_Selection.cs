using System.Collections;
using System.Globalization;
using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;

namespace RescueHero.Game.Garage;

/// <summary>
/// The rescue-vehicle garage: pages through the ambulances, buys and selects them like the stunt garage,
/// and dresses the hero robot in the skin of the vehicle on show, bought or not. Vehicles 1..3 are bought
/// once; any vehicle beyond them comes free. Leaving the garage cancels a pending start of the game.
/// </summary>
public sealed class Cars_Selection : Behaviour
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

    public Material? bodyMat;
    public Material? headMat;
    public Texture[] bodyTextures = [];
    public Texture[] headTextures = [];

    private const VehicleKind Kind = VehicleKind.RescueVehicle;

    protected override void OnBecameActive()
    {
        c_no = Progress.Read(World!.Prefs, Progress.SelectedVehicleKey(Kind), Cars_Model.Length);
        Cars_Model[c_no].SetActive(true);
        ShowCash();
        CarCheck();
    }

    protected override void OnStart() => Time.Scale = 1f;

    protected override void OnBecameInactive()
    {
        CancelScheduledCalls();
        StopAllRoutines();
    }

    /// <summary>Refreshes the price, the lock picture and which of buy and select is offered, then the robot's skin.</summary>
    public void CarCheck()
    {
        CashRequired!.Text = prices[c_no].ToString(CultureInfo.InvariantCulture);
        if (!Progress.IsOwned(World!.Prefs, Kind, c_no))
        {
            CarsBuy!.SetActive(true);
            Selectbtn!.SetActive(false);
            LockImage!.SetActive(true);
        }
        else
        {
            CarsBuy!.SetActive(false);
            Selectbtn!.SetActive(true);
            LockImage!.SetActive(false);
            CashRequired.Text = "0";
        }
        ApplySkin();
    }

    public void NextModleBtn()
    {
        Cars_Model[c_no].SetActive(false);
        c_no++;
        if (c_no > Cars_Model.Length - 1) c_no = 0;
        Cars_Model[c_no].SetActive(true);
        CarCheck();
    }

    public void PreviousModleBtn()
    {
        Cars_Model[c_no].SetActive(false);
        c_no--;
        if (c_no < 0) c_no = Cars_Model.Length - 1;
        Cars_Model[c_no].SetActive(true);
        CarCheck();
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
    }

    /// <summary>Selects the vehicle on show; the select control is only offered for owned vehicles.</summary>
    public void Cars_Selected()
    {
        World!.Prefs.SetInt(Progress.SelectedVehicleKey(Kind), c_no);
        ScheduleCall(nameof(LoadScene), GameDelay);
    }

    public void BackBt() => World!.LoadScene(FrontendScenes.LevelSelection);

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

    /// <summary>The robot's shared body and head materials take the skin of vehicle <see cref="c_no"/>.</summary>
    private void ApplySkin()
    {
        bodyMat!.EnableKeyword(Material.DetailAlbedoMap);
        headMat!.EnableKeyword(Material.DetailAlbedoMap);
        bodyMat.MainTexture = bodyTextures[c_no];
        bodyMat.SetTexture(Material.DetailAlbedoMap, bodyTextures[c_no]);
        headMat.MainTexture = headTextures[c_no];
        headMat.SetTexture(Material.DetailAlbedoMap, headTextures[c_no]);
    }

    private void ShowCash() =>
        cash!.Text = "$ " + Progress.Read(World!.Prefs, PrefsKeys.Coins).ToString(CultureInfo.InvariantCulture);
}
