using System.Collections;
using System.Numerics;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.track;

namespace Frostline.Game.screens;

/// <summary>
/// The chest screen: a closed chest whose prizes flash by one a second; opened, it glows, plays its
/// sound and one prize, drawn by weight, grows in front of it. The screen cannot be left while it opens.
/// </summary>
public class ChestPanel : Behaviour
{
    public GameObject? button;
    public TouchArea? backCollider;
    public GameObject? glowObj;
    public List<GameObject> objs = new();
    public List<ChestItem> contents = new();
    public string aniName = "";
    /// <summary>Where the drawn prize shows, from the chest: in front of it.</summary>
    public Vector3 revealOffset = new(0f, 0f, -1f);
    AudioSource? openChestSound;
    int showIdx;
    float showTime;
    Routine? opening;

    /// <summary>True from the click on open until the prize has been shown and granted.</summary>
    public bool IsOpening => opening != null;

    /// <summary>
    /// Crystals of a prize already saved at the click but not yet shown as granted: a balance on screen
    /// leaves them out until the chest has shown the prize.
    /// </summary>
    public int UnshownCrystals { get; private set; }

    Animation? Ani => GameObject.GetComponent<Animation>();

    protected override void Awake() => openChestSound = ShopSound.Find(ShopSound.BoxOpen);

    protected override void OnEnable()
    {
        opening = null;
        UnshownCrystals = 0;
        Freeze();
        glowObj?.SetActive(false);
        button?.SetActive(true);
        foreach (var o in objs) o?.SetActive(false);
        SetBackEnabled(true);
    }

    protected override void Update()
    {
        if (opening == null && PanelManager.TakeBackKey(GameObject)) PanelManager.self?.CloseChestPanel();
        if (button == null || !button.ActiveSelf || objs.Count == 0) return;
        showTime -= Time.DeltaTime;
        if (showTime >= 0f) return;
        objs[Math.Clamp(showIdx, 0, objs.Count - 1)]?.SetActive(false);
        showIdx = Rng.Range(0, objs.Count);
        var shown = objs[showIdx];
        if (shown != null)
        {
            shown.Transform.LocalPosition = Vector3.Zero;
            shown.SetActive(true);
        }
        showTime = 1f;
    }

    /// <summary>Opens the chest, drawing its prize at the moment the lid comes up and granting it at the end.</summary>
    public void OpenChest() => Begin(-1);

    /// <summary>Shows the opening of a chest whose prize at <paramref name="granted"/> was already drawn and granted.</summary>
    public void ShowOpening(int granted) => Begin(granted);

    void Begin(int granted)
    {
        if (opening != null) return;
        UnshownCrystals = granted >= 0 && granted < objs.Count && objs[granted]?.GetComponent<ChestContent>() is { unlock: false, id: PersistValues.CrystalId } c
            ? Math.Max(0, c.amount) : 0;
        button?.SetActive(false);
        SetBackEnabled(false);
        if (objs.Count > 0) objs[Math.Clamp(showIdx, 0, objs.Count - 1)]?.SetActive(false);
        opening = StartCoroutine(ExecuteOpenChest(granted));
    }

    IEnumerator ExecuteOpenChest(int granted)
    {
        var ani = Ani;
        if (ani != null && ani.HasClip(aniName)) ani[aniName].Speed = 1f;
        yield return new WaitForSeconds(0.5f);

        glowObj?.SetActive(true);
        ShopSound.Play(openChestSound);
        int win = granted >= 0 ? granted : ChestRules.Draw(contents);
        var prize = win >= 0 && win < objs.Count ? objs[win] : null;
        var scale = Vector3.One;
        if (prize != null)
        {
            prize.Transform.LocalPosition = revealOffset;
            prize.SetActive(true);
            scale = prize.Transform.LocalScale;
            var grow = TweenScale.Begin(prize, 1f, scale, scale * 3f);
            grow.Easing = Easing.EaseInOutQuad;
        }
        yield return new WaitForSeconds(1.5f);

        if (granted < 0 && prize != null) prize.GetComponent<ChestContent>()?.Reward();
        UnshownCrystals = 0;
        if (prize != null)
        {
            var grow = prize.GetComponent<TweenScale>();
            if (grow != null) grow.Enabled = false;
            prize.SetActive(false);
            prize.Transform.LocalScale = scale;
        }
        Freeze();
        button?.SetActive(true);
        glowObj?.SetActive(false);
        SetBackEnabled(true);
        showTime = 0f;
        opening = null;
    }

    // The back button greys with its touch area, so it looks as shut as it is until the prize is granted.
    void SetBackEnabled(bool enabled)
    {
        if (backCollider == null) return;
        backCollider.Enabled = enabled;
        if (backCollider.GameObject.GetComponent<Button>() is { } back) back.Enabled = enabled;
    }

    /// <summary>The chest stands still on the first frame of its opening.</summary>
    void Freeze()
    {
        var ani = Ani;
        if (ani == null || !ani.HasClip(aniName)) return;
        ani.Stop(aniName);
        ani[aniName].Speed = 0f;
        ani[aniName].Time = 0f;
        ani.Play(aniName);
        ani.Sample();
    }

    /// <summary>Orders the prize objects by name.</summary>
    public void sort()
    {
        for (int i = 0; i < objs.Count; i++)
            for (int j = 0; j < objs.Count - 1 - i; j++)
                if (string.CompareOrdinal(objs[j].Name, objs[j + 1].Name) > 0)
                    (objs[j], objs[j + 1]) = (objs[j + 1], objs[j]);
    }
}
