using Morva.BubbleGameNS;

namespace Morva;

/// <summary>
/// A time-limited feature that gathers something from won levels, either items attached to the board's bubbles or
/// the bubbles of one kind, and turns the amount into levels of its own.
/// </summary>
public abstract class CollectionActivity : Component
{
    /// <summary>The first level number at which the activity is open to the player.</summary>
    public int m_requiredLevel = 30;

    public int m_maxCollectableItemInLevel = 7;

    /// <summary>The view of one attachable item; an activity without it attaches none.</summary>
    public Template<Component>? m_attachableItemPrefab;

    /// <summary>One token that flies from the played level to the activity's icon.</summary>
    public Template<Component> m_levelMapCollectFlyerPrefab;

    public Template<UIPanel> m_panelPrefab;

    public abstract ActivityName m_activityName { get; }

    public abstract CollectionActivityState GetState();

    /// <summary>Binds the activity to its stored record and its level table.</summary>
    public abstract void Init();

    /// <summary>The level table: entry L - 1 is the amount that leads from level L - 1 to level L.</summary>
    public abstract int[] GetProgressData();

    public abstract bool CanCollectItem();

    public abstract void ResetData();

    public abstract void AddToCollection(int count);

    /// <summary>The level being worked towards; a finished activity keeps naming its last.</summary>
    public abstract int GetNextLevel();

    public virtual bool CanCollectAttachableItem() => m_attachableItemPrefab != null;

    public virtual BubblePrefab.Type GetCollectBubbleType() => BubblePrefab.Type.None;

    /// <summary>Applies the activity's calendar to its state.</summary>
    public abstract void UpdateActivityState();

    public virtual void RestartActivity()
    {
        ResetData();
        UpdateActivityState();
    }

    /// <summary>The amount needed to reach a level from the one before it.</summary>
    public int GetLevelProgressData(int level) => GetProgressData()[Math.Clamp(level, 1, GetMaxLevel()) - 1];

    public int GetMaxLevel() => GetProgressData().Length;
}

/// <summary>A collection activity whose state lives in a stored record.</summary>
public abstract class CollectionActivity<T> : CollectionActivity
    where T : GameStorage.CollectionActivityData
{
    public abstract T GetData();

    public override CollectionActivityState GetState() => GetData().state;

    public override bool CanCollectItem() =>
        GetData() is { state: CollectionActivityState.Started, isCompleted: false };

    public override void ResetData() => GetData().Reset();

    public override void AddToCollection(int count)
    {
        GetData().collectedCount += count;
        GetData().collectionTimes++;
    }

    public override int GetNextLevel() => Math.Clamp(GetData().level + 1, 1, GetMaxLevel());
}
