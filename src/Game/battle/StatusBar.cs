using Engine.Scenes;
using Engine.UI;

/// <summary>
/// Base of the player bar's status bars (wall health, level, stage): a text, a bar and the current
/// and maximum values they show.
/// </summary>
public class StatusBar : Behaviour
{
    public Text? statusText;

    public BarScript? barScript;

    public int currentStatus;

    public int maxStatus;

    public virtual void setStatus()
    {
    }

    public virtual void initialize()
    {
    }

    public virtual void displayStatus()
    {
    }

    protected override void Start() => initialize();

    protected override void Update() => displayStatus();
}
