/*
 * Works through a list of items in order and reports progress and outcome as events. Initialize
 * starts the first item, and each item's COMPLETE event starts the next, until the index reaches
 * the count and the manager sends its own COMPLETE. The manager listens to an item only while it
 * is the current one, and disposes it when it completes or fails.
 */
namespace Brisvane.Game.Framework.Events;

/// <summary>An event of the loader or of one of its items. Where an index or a total makes no sense it is -1.</summary>
public sealed class ResourceEvent(string types, int loadedIndex = -1, int totalNumber = -1, object? data = null)
    : Event(types, data)
{
    public const string RESOURCE_PROGRESS = "resourceProgress";
    public const string COMPLETE = "complete";
    public const string IO_ERROR = "ioError";
    public const string SINGLE_COMPLETE = "singleComplete";
    public const string SINGLE_PROCESS = "singleProcess";
    public const string DOWNLOAD_REQUEST = "downloadRequest";

    public int loadIndex = loadedIndex;
    public int totalNumber = totalNumber;
    public float rate;
    public float bytesLoaded;
    public float bytesTotal;
    public long totalDownloadSize;
}

/// <summary>One item to load. Each kind starts its loading in <see cref="Initialize"/> and reports how it goes.</summary>
public class ResourceBase : EventDispatcher
{
    /// <summary>What the item produced.</summary>
    public virtual object? Data { get; set; }

    public ResManager? Manager { get; set; }

    /// <summary>
    /// The base does nothing. A kind has to end in CompleteThisResource or IOError, as the manager
    /// waits for one of the two.
    /// </summary>
    public virtual void Initialize() { }

    /// <summary>
    /// The share that is done goes out as bytesLoaded over a bytesTotal of 1, so the manager's
    /// division gives it back unchanged.
    /// </summary>
    public void Progress(float rate, object? data = null) =>
        DispatchEvent(
            new ResourceEvent(ResourceEvent.SINGLE_PROCESS, data: data) { bytesLoaded = rate, bytesTotal = 1 }
        );

    public void CompleteThisResource()
    {
        // Full progress goes out first, because on COMPLETE the manager takes its handlers off.
        Progress(1);
        DispatchEvent(new ResourceEvent(ResourceEvent.COMPLETE));
    }

    public void IOError() => DispatchEvent(new ResourceEvent(ResourceEvent.IO_ERROR));

    public override void Dispose()
    {
        Manager = null;
        base.Dispose();
    }
}

/// <summary>Loads its items one after the other. An item's error ends the run.</summary>
public class ResManager : EventDispatcher
{
    public List<ResourceBase> resources = [];

    ResourceBase? _currentResource;
    /// <summary>
    /// Counts the completed items, and so is also the index of the one that is loading.
    /// </summary>
    int resourceIndex;

    public ResourceBase? CurrentResource => _currentResource;
    public int ResourceCount => resources.Count;

    (string Type, EventDelegate Handler)[] ItemHandlers =>
        [
            (ResourceEvent.COMPLETE, OnResourceComplete),
            (ResourceEvent.IO_ERROR, OnIOError),
            (ResourceEvent.DOWNLOAD_REQUEST, OnDownloadReq),
            (ResourceEvent.SINGLE_PROCESS, OnProgress),
        ];

    /// <summary>
    /// An empty list leads straight to COMPLETE, without any progress event.
    /// </summary>
    public virtual void Initialize()
    {
        resourceIndex = 0;
        if (ResourceCount > 0)
        {
            _currentResource = resources[0];
            DispatchEvent(new ResourceEvent(ResourceEvent.RESOURCE_PROGRESS, 0, ResourceCount));
        }
        StartItem();
    }

    public override void Dispose()
    {
        DisposeCurrentResource();
        base.Dispose();
    }

    public void DisposeCurrentResource()
    {
        if (_currentResource is not { } item)
            return;
        // ItemHandlers makes new delegates on each read. They still match the added ones, because
        // delegates compare by target and method.
        foreach (var (type, handler) in ItemHandlers)
            item.RemoveEventListener(type, handler);
        item.Dispose();
        _currentResource = null;
    }

    protected void OnProgress(Event e)
    {
        var item = (ResourceEvent)e;
        // With four items, the second one half done gives 1/4 + 0.5 * 1/4 = 0.375.
        DispatchEvent(
            new ResourceEvent(ResourceEvent.RESOURCE_PROGRESS, resourceIndex, ResourceCount, e.Data)
            {
                // In single precision, and in this order: the items before, then this item's share of its slot.
                rate =
                    resourceIndex < ResourceCount
                        ? (float)resourceIndex / ResourceCount
                            + item.bytesLoaded / item.bytesTotal * (1f / ResourceCount)
                        : 1,
            }
        );
    }

    protected void OnResourceComplete(Event e)
    {
        // The item is let go before the event, so listeners to SINGLE_COMPLETE find no current
        // resource. The event carries the number of completed items, 1 after the first.
        DisposeCurrentResource();
        DispatchEvent(new ResourceEvent(ResourceEvent.SINGLE_COMPLETE, ++resourceIndex, ResourceCount));
        StartItem();
    }

    protected void OnIOError(Event e)
    {
        DisposeCurrentResource();
        // The item's own event is passed on, and its Target becomes the manager. No next item
        // starts.
        DispatchEvent(e);
    }

    protected void OnDownloadReq(Event e) => DispatchEvent(e);

    protected void DispatchLastComplete() => DispatchEvent(new ResourceEvent(ResourceEvent.COMPLETE));

    void StartItem()
    {
        if (resourceIndex >= ResourceCount)
        {
            DispatchLastComplete();
            return;
        }
        var item = _currentResource = resources[resourceIndex];
        // The handlers go on before Initialize, as an item may report from within it. One that
        // completes there starts the next item inside this call.
        foreach (var (type, handler) in ItemHandlers)
            item.AddEventListener(type, handler);
        item.Manager = this;
        item.Initialize();
    }
}
