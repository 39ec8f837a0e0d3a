/*
 * Shows and changes the two volumes, with StoredSettings as the source of truth. Moving a slider
 * calls an update method, which stores the new value and then has UpdateButtonStates read both
 * volumes back into the sliders and percentages. The page puts nothing of its own into the
 * settings maps, so a change does not wait for Apply.
 */
using static Voidwright.Game.Kit;
using static Voidwright.Game.SettingRows;

namespace Voidwright.Game;

/// <summary>The sound page: the volumes of the music and of the effects.</summary>
public sealed class MusicSettingsTab : SerializableSettingTab
{
    [Wired]
    private TextLabel m_SoundTitle = null!;

    [Wired]
    private TextLabel m_MenuMusicTitle = null!;

    [Wired]
    private TextLabel m_MenuSoundTitle = null!;

    [Wired]
    private Slider m_VolumeMusicSlider = null!;

    [Wired]
    private Slider m_VolumeSoundSlider = null!;

    [Wired]
    private TextLabel m_VolumeMusicPreviewText = null!;

    [Wired]
    private TextLabel m_VolumeSoundPreviewText = null!;

    public override void UpdateButtonStates()
    {
        var (sound, music) = (
            StoredSettings.GetFloat(SoundManager.SoundVolumeKey, 1),
            StoredSettings.GetFloat(SoundManager.MusicVolumeKey, 1)
        );
        // Setting the slider in the ordinary way would raise its change event, which leads back
        // through the update method to this point. SetWithoutNotify breaks that circle. A volume
        // never stored reads as 1.
        m_VolumeSoundSlider.SetWithoutNotify(sound);
        m_VolumeMusicSlider.SetWithoutNotify(music);
        m_VolumeSoundPreviewText.Text = GameSettingsTab.Percent(sound);
        m_VolumeMusicPreviewText.Text = GameSettingsTab.Percent(music);
        base.UpdateButtonStates();
    }

    /// <summary>Heard at once on the music that is playing.</summary>
    public void UpdateMusicVolume(float volume)
    {
        // Stored before the redraw, because UpdateButtonStates takes the value from the store; in
        // the other order the slider would jump back to the old volume.
        StoredSettings.SetFloat(SoundManager.MusicVolumeKey, volume);
        SoundManager.Instance.SetCurrentMusicSourceVolume(volume);
        UpdateButtonStates();
    }

    /// <summary>The sound service reads it for every effect that it plays.</summary>
    public void UpdateSoundVolume(float volume)
    {
        StoredSettings.SetFloat(SoundManager.SoundVolumeKey, volume);
        UpdateButtonStates();
    }

    protected override void OnCreated()
    {
        m_SoundTitle.Text = "Sound Settings".Translate();
        m_MenuMusicTitle.Text = $"{"Music".Translate()}:";
        m_MenuSoundTitle.Text = $"{"Sound".Translate()}:";
        OnHashMapInitialize();
    }

    /// <summary>
    /// The title and row labels are created here without their final text, which OnCreated
    /// supplies, so the view has to exist before OnCreated runs.
    /// </summary>
    [Template]
    private void BuildView() =>
        Page(
            this,
            Heading("").PartAs("Text", out m_SoundTitle),
            Line(
                Percentage(UpdateMusicVolume, out m_VolumeMusicSlider, out m_VolumeMusicPreviewText),
                out m_MenuMusicTitle
            ),
            Line(
                Percentage(UpdateSoundVolume, out m_VolumeSoundSlider, out m_VolumeSoundPreviewText),
                out m_MenuSoundTitle
            )
        );
}
