/*
 * Carries a scene's name, path and build index together as plain values, without looking the scene
 * up.
 */
namespace Orl.Core;

/// <summary>Names a scene in stored data.</summary>
public struct SceneReference(string name, string path, int buildIndex)
{
    public string m_Name = name;
    public string m_Path = path;
    public int m_BuildIndex = buildIndex;

    public readonly string name => m_Name;

    public readonly string path => m_Path;

    public readonly int buildIndex => m_BuildIndex;

    /// <summary>
    /// Zero counts as in the build, so a default value does too; -1 does not.
    /// </summary>
    public readonly bool isInBuild => m_BuildIndex >= 0;
}
