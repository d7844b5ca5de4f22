// Frosted glass for an image: shows what a Veilsoft in one of its UI modes has blurred behind it.
#pragma shader "UI/Frosted"
#pragma queue transparent
#pragma blend alpha
#pragma cull off
#pragma depth_write off
#include "surface.glsl"

uniform sampler2D _VeilsoftTexture;

varying vec3 onScreen;

#ifdef VERTEX
void main() {
    passSurface();
    gl_Position = clipPosition(worldPosition());
    onScreen = gl_Position.xyw;
}
#endif

#ifdef FRAGMENT
void main() { FragColor = surfaceColor() * vec4(texture(_VeilsoftTexture, onScreen.xy / onScreen.z * 0.5 + 0.5).rgb, 1.0); }
#endif
