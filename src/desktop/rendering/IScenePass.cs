namespace Fairlead.Desktop;

/// <summary>Something with shaders of its own, such as the sea, that is drawn after the opaque surfaces and before the sky.</summary>
internal interface IScenePass
{
    /// <summary>The moment to draw into other targets, such as <see cref="SceneRenderer.DrawMirrored"/> does.</summary>
    void Prepare(SceneRenderer scene, in SceneView view);

    /// <summary>The view's canvas and the scene's uniforms are bound, and the state is that of <see cref="ResetState"/>.</summary>
    void Draw(in SceneView view, SceneLights lights);
}
