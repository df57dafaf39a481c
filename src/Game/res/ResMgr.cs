using System.Collections;
using Engine;

namespace Game.res;

/// <summary>
/// Loads pictures, assets and template copies by resource path and hands them to a callback. It
/// lives on a holder named "Res"; once initialised the holder survives scene changes, so one loader
/// serves the whole run.
/// </summary>
public class ResMgr : MonoBehaviour
{
    private const string HolderName = "Res";

    public static ResMgr? Ins;

    /// <summary>The loader, making its holder when there is none.</summary>
    public static ResMgr Create()
    {
        var holder = GameObject.Find(HolderName);
        if (holder == null)
        {
            holder = new GameObject(HolderName);
            Ins = holder.AddComponent<ResMgr>();
        }
        else if (Ins == null)
        {
            // An object of the holder's name that this loader never made: serve from it rather
            // than hand every caller none.
            Ins = holder.GetComponent<ResMgr>() ?? holder.AddComponent<ResMgr>();
        }
        return Ins;
    }

    /// <summary>Keeps the holder across scene loads.</summary>
    public void Init() => DontDestroyOnLoad(gameObject);

    public void LoadSprite(string path, Action<Sprite?>? callback, ELoadType eLoadType = ELoadType.Sync) =>
        LoadAsset(path, callback, eLoadType);

    /// <summary>The resource of kind T at <paramref name="path"/>, or none when nothing of that kind is stored there.</summary>
    public void LoadAsset<T>(string path, Action<T?>? callback, ELoadType eLoadType = ELoadType.Sync) where T : class
    {
        switch (eLoadType)
        {
            case ELoadType.Sync:
                callback?.Invoke(Resources.Load<T>(path));
                break;
            case ELoadType.Async:
                StartCoroutine(DeliverAssetLater(path, callback));
                break;
        }
    }

    /// <summary>
    /// A copy of the template at <paramref name="path"/> under <paramref name="transform"/> (none:
    /// the top of the scene), keeping the template's local placement. The callback gets the copy
    /// itself, or its component of kind T.
    /// </summary>
    public void LoadPrefab<T>(string path, Transform? transform, Action<T?>? callback, ELoadType eLoadType = ELoadType.Sync)
        where T : class
    {
        switch (eLoadType)
        {
            case ELoadType.Sync:
                CopyTemplate(path, transform, callback);
                break;
            case ELoadType.Async:
                StartCoroutine(CopyTemplateLater(path, transform, callback));
                break;
        }
    }

    // The store reads files at once; a later frame is what callers of the background mode can
    // count on, so the result never arrives inside the call that asked for it.
    private static IEnumerator DeliverAssetLater<T>(string path, Action<T?>? callback) where T : class
    {
        yield return null;
        callback?.Invoke(Resources.Load<T>(path));
    }

    private static IEnumerator CopyTemplateLater<T>(string path, Transform? parent, Action<T?>? callback) where T : class
    {
        bool hadParent = parent is not null;
        yield return null;
        // A parent that went in the meantime takes its copy with it, as it would have taken it had
        // the copy been made at once.
        if (hadParent && parent == null) yield break;
        CopyTemplate(path, parent, callback);
    }

    private static void CopyTemplate<T>(string path, Transform? parent, Action<T?>? callback) where T : class
    {
        var template = Resources.Load<Prefab>(path);
        if (template == null)
        {
            Log.Error("No template at '" + path + "' to copy.");
            return;
        }
        var copy = Instantiate(template, parent);
        callback?.Invoke(copy as T ?? copy.GetComponent<T>());
    }
}
