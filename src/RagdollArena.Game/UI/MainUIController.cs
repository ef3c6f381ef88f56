using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>
/// The home screen's pages: home (mode buttons and the logo), shop and missions, side by side in a pager, with the
/// navigation bar's three buttons and the gold and ruby header. A page step does nothing while its page is shown;
/// leaving the home page hides its buttons and the logo's effect, coming back replays the entrance. Dragging the
/// pager to another page takes the same step as that page's button.
/// </summary>
public sealed class MainUIController : Behaviour
{
    public enum CurrentMainUI
    {
        Home = 0,
        Shop = 1,
        Misson = 2,
    }

    public GameObject[] homeButtons = [];
    public UIScrollRect? scrollViewMission;
    public UIGridLayout? gridDailyMission;
    public UIToggle? weaponToggle;
    public UIToggle? weaponCoinToggle;
    public UIImage? settingPanel;
    public bool isFirstTime = true;
    public UICenterOnChild? mainButtonScrollView;
    public Transform? homeTransform, shopTransform, missionTransform;
    public Transform? moneyTranform;
    public Vector2 homeMoneyPos, shopMoneyPos;
    public MainButton? shopButton, homeButton, missionButton;
    public CurrentMainUI currentMainUI;
    public TweenScale? logo;
    public TweenPosition[] tweenPositions = [];
    public LogoEffect? logoEffect;
    /// <summary>Escape's way back to the home page; it listens only while another page is shown.</summary>
    public Behaviour? backKey;

    protected override void Awake() => mainButtonScrollView?.onCenter.AddListener(OnPageCentred);

    protected override void OnDestroy() => mainButtonScrollView?.onCenter.RemoveListener(OnPageCentred);

    protected override void Start()
    {
        currentMainUI = CurrentMainUI.Home;
        MoveMoney(homeMoneyPos);
        ShowButtons();
        SetActiveHomeButtons(true);
    }

    public void OnButtonHomeClick()
    {
        if (currentMainUI == CurrentMainUI.Home) return;
        Leave(CurrentMainUI.Home);
        MoveMoney(homeMoneyPos);
        CentreOn(homeTransform);
        Page(shopTransform)?.onLeft.Invoke();
        SetActiveHomeButtons(true);
    }

    public void OnButtonShopClick()
    {
        if (currentMainUI == CurrentMainUI.Shop) return;
        Leave(CurrentMainUI.Shop);
        MoveMoney(shopMoneyPos);
        CentreOn(shopTransform);
        if (weaponToggle != null) weaponToggle.isOn = true;
        if (weaponCoinToggle != null) weaponCoinToggle.isOn = true;
        HideSettingPanel();
        SetActiveHomeButtons(false);
    }

    public void OnButtonDailyMissionClick()
    {
        if (currentMainUI == CurrentMainUI.Misson) return;
        Leave(CurrentMainUI.Misson);
        MoveMoney(shopMoneyPos);
        CentreOn(missionTransform);
        Page(shopTransform)?.onLeft.Invoke();
        var grid = gridDailyMission ?? missionTransform?.GetComponentInChildren<UIGridLayout>();
        grid?.Layout();
        var scroll = scrollViewMission ?? missionTransform?.GetComponentInChildren<UIScrollRect>();
        if (scroll != null) scroll.verticalNormalizedPosition = 1f;
        HideSettingPanel();
        SetActiveHomeButtons(false);
    }

    public void SetActiveHomeButtons(bool isActive)
    {
        if (!isActive) logoEffect?.HideEffect();
        foreach (var b in homeButtons) b?.SetActive(isActive);
        if (!isActive) return;
        if (logoEffect != null)
        {
            logoEffect.gameObject.SetActive(true);
            logoEffect.transform.localScale = Vector3.One;
        }
        if (tweenPositions.Length > 0) tweenPositions[^1].AddOnFinished(StartLogoEffect, oneShot: true);
        if (logo != null)
        {
            logo.enabled = true;
            logo.ResetToBeginning();
            logo.PlayForward();
        }
        foreach (var t in tweenPositions)
        {
            t.enabled = true;
            t.ResetToBeginning();
            t.PlayForward();
        }
        if (tweenPositions.Length == 0) StartLogoEffect();
    }

    public void HideSettingPanel()
    {
        if (settingPanel == null || !settingPanel.gameObject.activeInHierarchy) return;
        var c = settingPanel.color;
        settingPanel.color = new Color(c.R, c.G, c.B, (byte)0);
        settingPanel.gameObject.SetActive(false);
    }

    public void StartLogoEffect()
    {
        // The entrance can finish after the page was left; the effect waits for the next return.
        if (logoEffect == null || currentMainUI != CurrentMainUI.Home) return;
        logoEffect.ShowThunderEffect();
        logoEffect.OnMoving();
    }

    /// <summary>A drag of the pager came to rest on another page: the same step as its button.</summary>
    private void OnPageCentred(int page)
    {
        switch ((CurrentMainUI)page)
        {
            case CurrentMainUI.Home: OnButtonHomeClick(); break;
            case CurrentMainUI.Shop: OnButtonShopClick(); break;
            case CurrentMainUI.Misson: OnButtonDailyMissionClick(); break;
        }
    }

    private void Leave(CurrentMainUI next)
    {
        var left = Page(PageTransform(currentMainUI));
        left?.onLeft.Invoke();
        var home = GetComponent<UIFocusScope>();
        bool keys = home is { focusVisible: true } || left?.focus is { focusVisible: true };
        currentMainUI = next;
        ShowButtons();
        var shown = Page(PageTransform(next));
        if (keys) HandFocus(home, shown?.focus);
        shown?.onShown.Invoke();
    }

    /// <summary>A page reached with the keys shows their focus on its own first control, or the home's focus comes back.</summary>
    private static void HandFocus(UIFocusScope? home, UIFocusScope? page)
    {
        if (page == null)
        {
            home?.Select(home.selected);
            return;
        }
        home?.Select(home.selected, show: false);
        if (page.firstSelected != null) page.Select(page.firstSelected);
    }

    /// <summary>The bar's look, the pages' content and scopes and the back key follow the page shown, whichever way it was reached.</summary>
    private void ShowButtons()
    {
        Look(homeButton, CurrentMainUI.Home);
        Look(shopButton, CurrentMainUI.Shop);
        Look(missionButton, CurrentMainUI.Misson);
        foreach (var page in new[] { CurrentMainUI.Home, CurrentMainUI.Shop, CurrentMainUI.Misson })
            Page(PageTransform(page))?.SetShown(page == currentMainUI);
        if (backKey != null) backKey.enabled = currentMainUI != CurrentMainUI.Home;
    }

    private void Look(MainButton? button, CurrentMainUI page)
    {
        if (button == null) return;
        if (page == currentMainUI) button.OnButtonClick();
        else button.ResetButton();
    }

    private Transform? PageTransform(CurrentMainUI page) => page switch
    {
        CurrentMainUI.Home => homeTransform,
        CurrentMainUI.Shop => shopTransform,
        _ => missionTransform,
    };

    private static HomePage? Page(Transform? t) => t?.GetComponent<HomePage>();

    private void CentreOn(Transform? page)
    {
        if (page?.GetComponent<UIRect>() is { } rect) mainButtonScrollView?.CenterOnDescendant(rect);
    }

    private void MoveMoney(Vector2 at)
    {
        if (moneyTranform == null) return;
        // Measured from its anchor, so the header keeps its corner on any window shape.
        if (moneyTranform.GetComponent<UIRect>() is { } rect) rect.anchoredPosition = at;
        else moneyTranform.localPosition = new Vector3(at, 0f);
    }
}
