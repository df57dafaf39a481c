using Engine;

namespace Game.night;

/// <summary>
/// Hidden copies of templates kept for reuse, so short-lived objects (floating texts, footprints)
/// are not made and destroyed several times a second. A returned object is recognised by name: the
/// first pool item whose template's name begins the object's name takes it back.
/// </summary>
public class ObjectPool : MonoBehaviour
{
    public List<PoolItem> poolItems = new();

    /// <summary>The parent of the start-up copies of the pool item with the same index.</summary>
    public List<Transform?> poolParents = new();

    private Dictionary<Prefab, Queue<GameObject>> poolDictionary = new();

    // Every copy this pool has made of a template, idle or in use: what maxSize bounds, so a pool
    // with a limit never holds more than that many copies of the template.
    private readonly Dictionary<Prefab, int> _madeCounts = new();

    public override void Start()
    {
        poolDictionary = new Dictionary<Prefab, Queue<GameObject>>();
        for (int i = 0; i < poolItems.Count; i++)
        {
            var item = poolItems[i];
            if (item.prefab == null)
            {
                Log.Error("Pool item " + i + " has no template.");
                continue;
            }
            Transform? parent = null;
            if (i < poolParents.Count) parent = poolParents[i];
            else Log.Error("Pool item " + i + " has no parent entry; its copies go to the top of the scene.");

            var queue = new Queue<GameObject>();
            for (int n = 0; n < item.initialSize; n++)
            {
                var copy = MakeCopy(item.prefab, parent);
                copy.SetActive(false);
                queue.Enqueue(copy);
            }
            // A later item with the same template takes over the key; the earlier copies stay idle for good.
            poolDictionary[item.prefab] = queue;
        }
    }

    /// <summary>A shown copy of <paramref name="prefab"/> under <paramref name="parent"/>, or none when the item's limit is reached.</summary>
    public GameObject? GetObject(Prefab prefab, Transform? parent)
    {
        if (poolDictionary.TryGetValue(prefab, out var queue))
        {
            while (queue.Count > 0)
            {
                var idle = queue.Dequeue();
                // A copy destroyed while idle (say, with the parent it was left under) is dropped.
                if (idle == null) continue;
                idle.SetActive(true);
                idle.transform.SetParent(parent, false);
                return idle;
            }
        }
        if (IsAtLimit(prefab))
        {
            Log.Warning("Pool has reached its maximum size.");
            return null;
        }
        return MakeCopy(prefab, parent);
    }

    /// <summary>Hides <paramref name="obj"/> and keeps it for the next request of its template.</summary>
    public void ReturnObject(GameObject? obj)
    {
        if (obj == null) return;
        obj.SetActive(false);
        var item = FindItemByName(obj.name);
        if (item != null && poolDictionary.TryGetValue(item.prefab!, out var queue))
        {
            queue.Enqueue(obj);
            return;
        }
        Log.Warning("Returned object is not part of the pool.");
    }

    private PoolItem? FindItemByName(string objectName)
    {
        for (int i = 0; i < poolItems.Count; i++)
        {
            var prefab = poolItems[i].prefab;
            if (prefab != null && objectName.StartsWith(prefab.name, StringComparison.Ordinal))
                return poolItems[i];
        }
        return null;
    }

    private bool IsAtLimit(Prefab prefab)
    {
        // The last item with the template owns its queue, so its limit is the one that counts.
        int limit = 0;
        for (int i = 0; i < poolItems.Count; i++)
            if (ReferenceEquals(poolItems[i].prefab, prefab)) limit = poolItems[i].maxSize;
        return limit > 0 && _madeCounts.TryGetValue(prefab, out int made) && made >= limit;
    }

    private GameObject MakeCopy(Prefab prefab, Transform? parent)
    {
        _madeCounts[prefab] = (_madeCounts.TryGetValue(prefab, out int made) ? made : 0) + 1;
        return Instantiate(prefab, parent);
    }
}
