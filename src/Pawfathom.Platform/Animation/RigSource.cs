namespace Pawfathom.Platform.Animation;

/// <summary>
/// Where a rig component's skeleton comes from: a rig file's name or a rig given directly, the
/// skin to dress at each build, and whether a build has been tried since the source last changed.
/// The world rig and the interface rig both keep one, so the two build and rebuild alike.
/// </summary>
internal sealed class RigSource
{
    private string? _dataName;
    private SkeletonData? _data;
    private bool _tried;

    public SkeletonPose Pose { get; } = new();

    /// <summary>The rig file's name. Setting another name forgets a rig given directly.</summary>
    public string? DataName
    {
        get => _dataName;
        set
        {
            if (string.Equals(_dataName, value, StringComparison.Ordinal))
            {
                return;
            }

            _dataName = value;
            _data = null;
            _tried = false;
        }
    }

    /// <summary>The rig, given directly or as loaded from <see cref="DataName"/>.</summary>
    public SkeletonData? Data
    {
        get => _data;
        set
        {
            _data = value;
            _dataName = value?.Name;
            _tried = false;
        }
    }

    public string? InitialSkinName { get; set; }

    private bool HasSource => _data is not null || _dataName is not null;

    /// <summary>Builds the pose from the source; without <paramref name="overwrite"/> a rig already built is kept.</summary>
    public void Initialize(bool overwrite)
    {
        if (!overwrite && Pose.IsValid)
        {
            return;
        }

        _tried = true;
        if (_data is null && _dataName is not null)
        {
            _data = SkeletonDataCache.Current.Get(_dataName);
        }

        Pose.Initialize(_data, InitialSkinName);
    }

    /// <summary>At creation: builds when the source was set beforehand (by a template or initialiser).</summary>
    public void InitializeIfGiven()
    {
        if (HasSource)
        {
            Initialize(false);
        }
    }

    /// <summary>
    /// One frame of play at <paramref name="timeScale"/> (negative counts as stopped). A source set
    /// after creation without an explicit rebuild is built first.
    /// </summary>
    public void Advance(float deltaTime, float timeScale)
    {
        if (!_tried && HasSource)
        {
            Initialize(true);
        }

        Pose.Update(deltaTime * (timeScale > 0f ? timeScale : 0f));
    }
}
