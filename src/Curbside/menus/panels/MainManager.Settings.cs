using Curbside.Ads;
using Curbside.Audio;
using Curbside.Menus.Links;
using Curbside.Platform.App;
using Curbside.Platform.Audio;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Icons;
using Curbside.Platform.UI.Widgets;
using Curbside.State;

namespace Curbside.Menus.Panels;

/// <summary>Settings (music, sound, volumes, control layout), quitting, rating, sharing, ranks, the reward pop-up and the free-coins video.</summary>
public sealed partial class MainManager
{
    /// <summary>The advert option of the free-coins video.</summary>
    public const int FreeCoinsOption = 1;

    /// <summary>The fewest stars that send the player to the store page.</summary>
    public const int StarsForStorePage = 4;

    /// <summary>The object that plays this scene's sounds.</summary>
    public GameObject? SpeakerSound { get; set; }

    /// <summary>The object that plays this scene's music.</summary>
    public GameObject? SpeakerMusic { get; set; }

    /// <summary>The sound switch.</summary>
    public SwitchFace? soundSwitch { get; set; }

    /// <summary>The music switch.</summary>
    public SwitchFace? musicSwitch { get; set; }

    /// <summary>The music volume slider (the volume the driving scene plays its music at).</summary>
    public Slider? musicVolume { get; set; }

    /// <summary>The sound volume slider (the volume of the driving scene's sounds).</summary>
    public Slider? soundVolume { get; set; }

    /// <summary>The markers of control layouts 1, 2 and 3.</summary>
    public GameObject? currentOrientation1 { get; set; }

    /// <summary>The marker of control layout 2.</summary>
    public GameObject? currentOrientation2 { get; set; }

    /// <summary>The marker of control layout 3.</summary>
    public GameObject? currentOrientation3 { get; set; }

    /// <summary>The five stars of the rate-us panel.</summary>
    public IReadOnlyList<Image> starsimg { get; set; } = [];

    /// <summary>The stars chosen on the rate-us panel; 5 until a star is pressed.</summary>
    public int activestars { get; private set; } = 5;

    /// <summary>Music on (1) or off (0); other values change nothing.</summary>
    public void setMusic(int state) => SetSwitch(state, SpeakerMusic, musicSwitch, PlayerState.MenuMusic);

    /// <summary>Sounds on (1) or off (0); other values change nothing.</summary>
    public void setSound(int state) => SetSwitch(state, SpeakerSound, soundSwitch, PlayerState.MenuSound);

    static void SetSwitch(int state, GameObject? speaker, SwitchFace? face, IntPref key)
    {
        if (state is not (0 or 1))
            return;
        speaker?.SetActive(state == 1);
        face?.Show(state == 1);
        key.Set(state);
    }

    /// <summary>Switches the music over; a stored value other than 0 or 1 is left alone.</summary>
    public void ToggleMusic() => setMusic(Flipped(PlayerState.MenuMusic.Get()));

    /// <summary>Switches the sounds over; a stored value other than 0 or 1 is left alone.</summary>
    public void ToggleSound() => setSound(Flipped(PlayerState.MenuSound.Get()));

    static int Flipped(int state) => state switch { 0 => 1, 1 => 0, _ => state };

    /// <summary>Stores the volumes as 1 where none is stored yet, and shows them on the sliders.</summary>
    void StartVolumes()
    {
        if (!PlayerState.MusicVolume.Exists)
            PlayerState.MusicVolume.Set(1f);
        if (!PlayerState.SoundVolume.Exists)
            PlayerState.SoundVolume.Set(1f);
        musicVolume?.SetValueWithoutNotify(PlayerState.MusicVolume.Get());
        soundVolume?.SetValueWithoutNotify(PlayerState.SoundVolume.Get());
        ApplyVolumes();
    }

    /// <summary>Stores a new music volume (0..1).</summary>
    public void SetMusicVolume(float volume)
    {
        PlayerState.MusicVolume.Set(Math.Clamp(volume, 0f, 1f));
        ApplyVolumes();
    }

    /// <summary>Stores a new sound volume (0..1).</summary>
    public void SetSoundVolume(float volume)
    {
        PlayerState.SoundVolume.Set(Math.Clamp(volume, 0f, 1f));
        ApplyVolumes();
    }

    void ApplyVolumes()
    {
        if (SpeakerMusic?.GetComponent<AudioSource>() is { } music)
            music.Volume = PlayerState.MusicVolume.Get();
        if (SpeakerSound?.GetComponent<AudioSource>() is { } sound)
            sound.Volume = PlayerState.SoundVolume.Get();
    }

    /// <summary>Plays the click of a button while the sounds are on.</summary>
    public void PlayButtonClick()
    {
        if (SpeakerSound is { ActiveSelf: true } speaker && speaker.GetComponent<AudioSource>() is { } source)
            source.PlayOneShot(GameClips.Click);
    }

    /// <summary>Stores control layout <paramref name="scheme"/> (any value) and marks layout 1, 2 or 3.</summary>
    public void SetOrientation(int scheme)
    {
        PlayerState.Orientation.Set(scheme);
        if (scheme is not (1 or 2 or 3))
            return;
        currentOrientation1?.SetActive(scheme == 1);
        currentOrientation2?.SetActive(scheme == 2);
        currentOrientation3?.SetActive(scheme == 3);
    }

    /// <summary>Shows or hides the settings panel.</summary>
    public void ShowSettingsPanel(bool show) => SettingsPanel?.SetActive(show);

    /// <summary>Shows or hides the quit panel.</summary>
    public void ShowQuitPanel(bool show) => QuitPanel?.SetActive(show);

    /// <summary>Ends the game.</summary>
    public void QuitApplication() => Application.Quit();

    /// <summary>Opens (true) or closes the rate-us panel.</summary>
    public void ShowRateUsPanel(bool show)
    {
        if (RateUsPanel is not null)
            Anim?.RateUsPanelAnimation(show, RateUsPanel);
    }

    /// <summary>Lights the first <paramref name="stars"/> of the five stars and remembers the count.</summary>
    public void SetStars(int stars)
    {
        for (var i = 0; i < starsimg.Count; i++)
            starsimg[i].GameObject.SetActive(i < stars);
        activestars = stars;
    }

    /// <summary>Opens the game's store page for four or five stars, then closes the rate-us panel.</summary>
    public void RateUs()
    {
        if (activestars >= StarsForStorePage)
            StoreLinks.OpenStorePage();
        ShowRateUsPanel(false);
    }

    /// <summary>Shares the game's store page.</summary>
    public void Share() => SocialNetworks.ShareStorePage(ShareTexts.PanelMenu);

    /// <summary>Opens (true) or closes the rank panel.</summary>
    public void ShowRanksPanel(bool show)
    {
        if (RanksPanel is not null)
            Anim?.RanksPanelAnimation(show, RanksPanel);
    }

    /// <summary>The reward buttons of ranks 2 to 9.</summary>
    public IReadOnlyList<Button> rewardButtons { get; set; } = [];

    /// <summary>Makes the reward buttons of the rewards already claimed unusable; a stored count beyond the buttons is logged and taken as all of them.</summary>
    void DisableClaimedRewards()
    {
        var claimed = PlayerState.RecievedReward.Get();
        if (claimed > rewardButtons.Count)
            Log.Warning($"{PlayerState.RecievedReward.Key} is {claimed} but there are only {rewardButtons.Count} rank rewards; all of them count as claimed.");
        var count = Math.Clamp(claimed, 0, rewardButtons.Count);
        for (var i = 0; i < count; i++)
            rewardButtons[i].Interactable = false;
    }

    /// <summary>Opens the reward pop-up with <paramref name="picture"/>.</summary>
    public void ShowRewardPopUp(Icon picture)
    {
        RewardPanel?.SetActive(true);
        if (carImage is not null)
            carImage.Icon = picture;
    }

    /// <summary>Closes the reward pop-up.</summary>
    public void CloseRewardPopup() => RewardPanel?.SetActive(false);

    /// <summary>Shows a rewarded video that pays free coins.</summary>
    public void WatchVideo()
    {
        if (AdsManager.Instance is not { } ads)
            return;
        ads.Option = FreeCoinsOption;
        ads.ShowRewardedAd();
    }
}
