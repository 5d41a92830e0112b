using RescueHero.Engine;

namespace RescueHero.Game.Mission;

/// <summary>One level's record in the mission controller's list: where things are and what the player is told.</summary>
[Serializable]
public sealed class AmbulanceLevels
{
    public string Name = "";
    public SceneObject? VehiclePoint;
    public SceneObject? PatientPoint;
    public SceneObject? HospitalPoint;
    public Transform? vehiclePickPoint;
    public List<SceneObject> WorkingPoints = new();
    public SceneObject? Patient;
    public List<string> WorkingText = new();
    public string levelInstruction = "";
    public List<SceneObject> Objects = new();
    public List<SceneObject> PatientVlc = new();
    public List<SceneObject> VehicleVlc = new();
    public SceneObject? CutScene;
    public SceneObject? GamePlayObject;
    public SceneObject? WayToPick;
    public SceneObject? WaytoDrop;
    public SceneObject? CallButton;
    public float Timer;
}
