/*
 * Carries downloaded snapshots from the host's callback to CloudSaveManager. The callback just
 * puts the content in a concurrent queue, and OnUpdate empties it. OnStart registers the callback
 * on Android if the host's cloud is the back end; on other platforms it switches the node off.
 */
using System.Collections.Concurrent;

namespace Morva;

/// <summary>Receives the snapshots that the host downloads and hands them on from the main thread.</summary>
public sealed class AndroidCloudCallback : Component
{
    private readonly SyncCallback m_callback = new();

    protected override void OnStart()
    {
        if (Runtime.Platform != Platform.Android)
        {
            Node.SetActive(false);
        }
        else if (CloudSaveManager.Instance.m_platform.BackEnd is AndroidCloudSavePlatform)
        {
            AndroidCloudSavePlatform.Manager.SetSyncCallback(m_callback);
        }
    }

    protected override void OnUpdate()
    {
        // The manager is checked before dequeuing, so content that arrives while there is none
        // waits in the queue instead of being lost.
        while (CloudSaveManager.instanceExists && m_callback.Delivered.TryDequeue(out string? content))
        {
            CloudSaveManager.Instance.OnLoadCloudDataCompleted(content);
        }
    }

    private sealed class SyncCallback : IHostCloudSave.ISyncCallback
    {
        public ConcurrentQueue<string?> Delivered { get; } = new();

        public void OnLoadCloudDataCompleted(string? content) => Delivered.Enqueue(content);
    }
}
