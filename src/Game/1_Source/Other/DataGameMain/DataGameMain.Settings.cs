/*
 * Keeps the player's settings and running totals behind properties that act when written. A getter
 * only returns its backing field; a setter for a saved value stores it, writes it under its own
 * save key and, where something running depends on it, applies it there at once: music, listener
 * volume, post-processing or camera noise. Assigning a backing field directly therefore neither
 * saves nor applies anything. Privacy consent is written through SavePP, the other saved values
 * through Save.
 */
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class DataGameMain
{
    private TimeSpan totalTimePlayed;
    private int totalCrystals;
    private bool musicIsEnabled;
    private bool soundIsEnabled;
    private bool postProcessingIsEnabled;
    private bool wiggleIsEnabled;
    private bool privacyPolicyAgreed;
    private bool rateAppWasRequested;

    /// <summary>The play time of the level last left; not saved.</summary>
    public TimeSpan LastLevelTime { get; set; }

    /// <summary>Saved in whole seconds, truncated.</summary>
    public TimeSpan TotalTimePlayed
    {
        get => totalTimePlayed;
        set
        {
            totalTimePlayed = value < TimeSpan.Zero ? TimeSpan.Zero : value;
            // The cap comes before the cast because a double beyond int's range has no dependable
            // int value. The field keeps the fraction: at 90.7 seconds, 90 is saved and 90.7 stays
            // in memory.
            ProcessorSaveLoad.Save(SaveKeyTotalTimePlayed, (int)Math.Min(int.MaxValue, totalTimePlayed.TotalSeconds));
        }
    }

    /// <summary>The crystal balance: a negative value or the current one changes nothing.</summary>
    public int TotalCrystals
    {
        get => totalCrystals;
        set
        {
            // A refused write is silent: with 5 crystals, subtracting 7 gives -2, and the balance
            // stays 5 with no sound, save or notification.
            if (value < 0 || value == totalCrystals)
                return;
            (value > totalCrystals ? audioOnCrystalsAcquired : audioOnCrystalsSpent).Play(
                ProcessorSoundPool.PoolLevel.GameLevel
            );
            // Assigned only after the sound is picked, which compares with the old balance, and
            // before the notification, so that listeners read the new one.
            totalCrystals = value;
            ProcessorSaveLoad.Save(SaveKeyTotalCrystals, value);
            OnTotalCrystalsAmountChanged();
        }
    }

    public bool MusicIsEnabled
    {
        get => musicIsEnabled;
        set
        {
            musicIsEnabled = value;
            ProcessorSaveLoad.Save(SaveKeyMusicIsEnabled, value);
            // Without a session the choice is only stored and saved.
            ProcessorGameSession.Default?.SetVolume(value ? 1f : 0f);
        }
    }

    public bool SoundIsEnabled
    {
        get => soundIsEnabled;
        set
        {
            soundIsEnabled = value;
            ProcessorSaveLoad.Save(SaveKeySoundIsEnabled, value);
            Platform.World.Audio.ListenerVolume = value ? 1f : 0f;
        }
    }

    public bool PostProcessingIsEnabled
    {
        get => postProcessingIsEnabled;
        set
        {
            postProcessingIsEnabled = value;
            ProcessorSaveLoad.Save(SaveKeyPostProcessingIsEnabled, value);
            if (MonoCamera.Default is { IsAttached: true } camera)
            {
                foreach (var volume in camera.GameObject.GetComponentsInChildren<PostProcessVolume>(true))
                    volume.Enabled = value;
            }
            // Only a volume on the level controller's own object is switched here, not those on
            // its children.
            if (MonoLevelController.Default?.GameObject.GetComponent<PostProcessVolume>() is { } own)
                own.Enabled = value;
        }
    }

    public bool WiggleIsEnabled
    {
        get => wiggleIsEnabled;
        set
        {
            wiggleIsEnabled = value;
            ProcessorSaveLoad.Save(SaveKeyWiggleIsEnabled, value);
            // The retry reads the field when it runs, so a later change wins over this value; its
            // result is ignored, so there is no third attempt.
            if (TrySetWiggle(value))
                return;
            // The virtual camera may not be live in the very first frame: try once more on the next.
            ProcessorDeferredOperation.Default.Add(() => TrySetWiggle(wiggleIsEnabled), true);
        }
    }

    public bool PrivacyPolicyAgreed
    {
        get => privacyPolicyAgreed;
        set
        {
            privacyPolicyAgreed = value;
            ProcessorSaveLoad.SavePP(SaveKeyPrivacyPolicyAgreed, value);
        }
    }

    /// <summary>Once asked, always asked: any write sets and saves true.</summary>
    public bool RateAppWasRequested
    {
        get => rateAppWasRequested;
        set
        {
            rateAppWasRequested = true;
            ProcessorSaveLoad.Save(SaveKeyRateAppWasRequested, true);
        }
    }

    /// <summary>
    /// False means no virtual camera was active and nothing changed.
    /// </summary>
    private static bool TrySetWiggle(bool on)
    {
        if (MonoCamera.Default?.CurActiveVCam is not { } vcam)
            return false;
        vcam.NoiseEnabled = on;
        return true;
    }
}
