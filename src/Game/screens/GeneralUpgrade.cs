/*
 * Runs the upgrade screen from opening to closing. OnEnable records the opening frame, and Start
 * moves the Stage2 tutorial from step 0 to step 1 and connects the buttons once. Update then
 * either closes the screen on the back key or refreshes the gold text. Close moves the tutorial on
 * to the next wave button and hands control back to the home screen.
 */
using System.Globalization;
using Core;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

namespace UI.Scene;

/// <summary>
/// The general upgrade screen: the frame of the four castle rows, the wallet, the doors to the two
/// damage upgrade panels, and closing.
/// </summary>
public class GeneralUpgrade : Behaviour
{
    public Button? _exitBtn;

    /// <summary>Opens the tower damage panel.</summary>
    public Button? TowerDamageBtn;

    /// <summary>Opens the catapult damage panel.</summary>
    public Button? CatapultDamageBtn;

    public UpgradeDamageScene? TowerDamageScene;
    public UpgradeDamageScene? CatapultDamageScene;

    /// <summary>The castle rows in type order.</summary>
    public List<UpgradeCastle> ListCastle = new();

    public Text? _goldText;

    private bool _wired;
    private int _openedFrame = -1;
    /// <summary>
    /// NaN differs from every number, so the first refresh writes the text even when the wallet
    /// holds 0.
    /// </summary>
    private float _shownGold = float.NaN;

    protected override void OnEnable() => _openedFrame = Time.frameCount;

    protected override void Start()
    {
        TutorialScript? tutorial = UISceneManager.Instance?.TutorialScript;
        tutorial?.DestroyTutorial(TutorialManager.TutorialStage.Stage2, 0);
        // The pattern needs at least one castle row before rows[0] is read; otherwise the step
        // gets a null button.
        tutorial?.SpawnTutorial(UISceneManager.Instance?.Home?.ListCastle is { Count: > 0 } rows ? rows[0]._upgradeBtn : null, TutorialManager.TutorialStage.Stage2, 1, false);
        CameraController.IsDrag = true;
        if (_wired)
        {
            return;
        }

        _wired = true;
        _exitBtn?.onClick.AddListener(Close);
        TowerDamageBtn?.onClick.AddListener(() => OpenDamage(TowerDamageScene));
        CatapultDamageBtn?.onClick.AddListener(() => OpenDamage(CatapultDamageScene));
    }

    protected override void Update()
    {
        // An open damage panel keeps the back key from closing this screen beneath it; a missing
        // panel counts as closed.
        bool damageOpen = (TowerDamageScene?.gameObject.activeSelf ?? false) || (CatapultDamageScene?.gameObject.activeSelf ?? false);
        if (!damageOpen && !GameManager.IsImplementTutorial && ScreenKeys.BackPressedSince(_openedFrame))
        {
            Close();
            return;
        }

        float gold = G.ProfileService.GameConfigInfoService.GetTotalGold();
        if (_goldText is not null && gold != _shownGold)
        {
            _shownGold = gold;
            _goldText.text = GoldScript.FormatGold(gold);
        }
    }

    /// <summary>Back to the home screen.</summary>
    public void Close()
    {
        ScreenSound.Click();
        TutorialScript? tutorial = UISceneManager.Instance?.TutorialScript;
        tutorial?.DestroyTutorial(TutorialManager.TutorialStage.Stage2, 2);
        tutorial?.SpawnTutorial(UISceneManager.Instance?.Home?.NextWaveBtn, TutorialManager.TutorialStage.Stage2, 3, false);
        // Home opens its quit dialog on the back key only while this flag is false.
        Home.IsDisplayUI = false;
        CameraController.IsDrag = true;
        gameObject.SetActive(false);
    }

    private static void OpenDamage(UpgradeDamageScene? scene)
    {
        // Checked first, so a missing panel neither clicks nor leaves Home.IsDisplayUI set with
        // nothing shown.
        if (scene is null)
        {
            return;
        }

        ScreenSound.Click();
        Home.IsDisplayUI = true;
        scene.gameObject.SetActive(true);
    }

    internal static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
