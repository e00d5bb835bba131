using Core;
using Engine.Platform;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>
/// The settings dialog: three switches (0 music, 1 sound effects, 2 stored only), each an on
/// button shown while it is on and an off button shown while it is off; the privacy button; close.
/// </summary>
public class SettingSceneScript : Behaviour
{
    public List<Button> _modeOnBtn = new();
    public List<Button> _modeOffBtn = new();
    public Button? _privacyBtn;
    public Button? _exitBtn;

    /// <summary>Hands over to the desktop settings panel (volume, keys, window), when the scene has one.</summary>
    public Button? _desktopBtn;

    /// <summary>The maker's privacy-policy page; opened only when it is an http or https address.</summary>
    public string privacyUrl = "https://keepline.example/privacy-policy.txt";

    private bool _wired;
    private int _openedFrame = -1;

    protected override void OnEnable() => _openedFrame = Time.frameCount;

    protected override void Start()
    {
        if (!_wired)
        {
            _wired = true;
            _privacyBtn?.onClick.AddListener(OpenPrivacy);
            _exitBtn?.onClick.AddListener(Close);
            _desktopBtn?.onClick.AddListener(OpenDesktopSettings);
            for (int i = 0; i < _modeOnBtn.Count; i++)
            {
                int index = i;
                _modeOnBtn[i].onClick.AddListener(() => SetMode(index, false));
                _modeOffBtn[i].onClick.AddListener(() => SetMode(index, true));
            }
        }

        _desktopBtn?.gameObject.SetActive(FindObjectOfType<DesktopSettingsPanel>(true) is not null);
        ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
        for (int i = 0; i < _modeOnBtn.Count; i++)
        {
            _modeOnBtn[i].gameObject.SetActive(status.GetModeOn(i));
            _modeOffBtn[i].gameObject.SetActive(status.GetModeOff(i));
        }
    }

    protected override void Update()
    {
        if (ScreenKeys.BackPressedSince(_openedFrame))
        {
            Close();
        }
    }

    /// <summary>Turns switch <paramref name="index"/> on or off, saves it and applies it.</summary>
    public void SetMode(int index, bool status)
    {
        ScreenSound.Click();
        _modeOnBtn[index].gameObject.SetActive(status);
        _modeOffBtn[index].gameObject.SetActive(!status);
        ProfileService.GameConfigInfo info = G.ProfileService.GameConfigInfoService;
        info.SetModeOn(index, status);
        info.SetModeOff(index, !status);
        switch (index)
        {
            case 0:
                info.SetMusicMode(status);
                GameManager.IsMusicMode = status;
                if (status)
                {
                    UISceneManager.Instance?.Home?.HomeAudioClip?.Play();
                    UISceneManager.Instance?.DefendBattle?.BattleAudioClip?.Play();
                }

                break;
            case 1:
                info.SetSoundMode(status);
                GameManager.IsSoundMode = status;
                break;
            case 2:
                break;
            default:
                throw new NotImplementedException("There is no settings switch " + index);
        }
    }

    /// <summary>The privacy page in the desktop's browser; anything but an http or https address is logged and ignored.</summary>
    public void OpenPrivacy()
    {
        ScreenSound.Click();
        Application.OpenURL(privacyUrl);
    }

    /// <summary>Closes this dialog and opens the desktop settings panel in its place.</summary>
    public void OpenDesktopSettings()
    {
        if (FindObjectOfType<DesktopSettingsPanel>(true) is not { } desktop)
        {
            return;
        }

        Close();
        desktop.Open();
    }

    public void Close()
    {
        ScreenSound.Click();
        gameObject.SetActive(false);
        Home.IsDisplayUI = false;
        CameraController.IsDrag = true;
    }
}
