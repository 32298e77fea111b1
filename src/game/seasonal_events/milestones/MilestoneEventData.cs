namespace Morva;

/// <summary>The table of a milestone event: its stages, grouped into milestones, in play order.</summary>
public abstract class MilestoneEventData
{
    public sealed class Milestone
    {
        [Stored("icon")] private string m_iconName = "";

        public List<Stage> stages = [];

        /// <summary>The eight segments of the event's wheel while this milestone is played.</summary>
        public List<SpinWheelRewardItem> wheel = [];

        /// <summary>The thing that is collected during this milestone.</summary>
        public Sprite icon => Sprite.Load(m_iconName);
    }

    public sealed class Stage
    {
        /// <summary>The collection that completes the stage; each stage counts from zero.</summary>
        public int value;

        public Reward reward = new();
    }

    /// <summary>An item, or without one a spin of the event's wheel when <see cref="isSpin"/> is set.</summary>
    public sealed class Reward
    {
        public GameItemName.Name gameItemName;
        public int amount;
        public bool isSpin;
    }

    public List<Milestone> milestones = [];
}
