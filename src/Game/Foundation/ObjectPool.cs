/*
 * Keeps free and used objects in one list and asks the reuse test which is which. PopObject
 * returns the first free object or makes one, but does not mark it as taken. The caller must
 * change the object so that the test fails, or the next PopObject can hand out the same one.
 */
namespace Menagerie.Game.Foundation;

/// <summary>A pool over a list, driven by its owner's create, prepare, reuse-test and destroy operations. It never shrinks.</summary>
public sealed class ObjectPool<T> where T : class
{
    readonly List<T?> m_objectPoolList = [];
    readonly Func<T> m_creator;
    readonly Action<T> m_initilizer;
    readonly Action<T> m_destroyer;
    readonly Func<T, bool> m_reuser;

    public ObjectPool(int initializeCount, Func<T, bool> reuser, Func<T> createFunc, Action<T> initializeFunc, Action<T> destroyer)
    {
        m_reuser = reuser;
        m_creator = createFunc;
        m_initilizer = initializeFunc;
        m_destroyer = destroyer;
        CreatePoolObject(initializeCount);
    }

    public int Count => m_objectPoolList.Count;

    public void CreatePoolObject(int count)
    {
        for (int i = 0; i < count; i++) createPoolObject();
    }

    T createPoolObject()
    {
        var made = m_creator();
        m_objectPoolList.Add(made);
        m_initilizer(made);
        return made;
    }

    public T PopObject()
    {
        m_objectPoolList.RemoveAll(static o => o is null);
        foreach (var o in m_objectPoolList)
        {
            if (o is null || !m_reuser(o)) continue;
            // Preparation runs again on each reuse; a new object gets it in createPoolObject.
            m_initilizer(o);
            return o;
        }
        return createPoolObject();
    }

    /// <summary>
    /// Destroys objects still in use too, since the reuse test is not asked.
    /// </summary>
    public void Clear()
    {
        foreach (var o in m_objectPoolList)
            if (o is not null) m_destroyer(o);
        m_objectPoolList.Clear();
    }

    public List<T> GetUsingObjects()
    {
        var used = new List<T>();
        foreach (var o in m_objectPoolList)
            if (o is not null && !m_reuser(o)) used.Add(o);
        return used;
    }
}
