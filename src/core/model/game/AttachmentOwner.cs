namespace Norvane.Data;

/// <summary>Lets the presentation keep its own records, such as views, beside a model object that does not know their types.</summary>
public abstract class AttachmentOwner
{
    private readonly Dictionary<Type, object> m_Attachments = [];

    /// <summary>This object's one <typeparamref name="T"/>, made on first use.</summary>
    public T Attached<T>()
        where T : class, new()
    {
        if (!m_Attachments.TryGetValue(typeof(T), out var attachment))
            m_Attachments[typeof(T)] = attachment = new T();
        return (T)attachment;
    }
}
